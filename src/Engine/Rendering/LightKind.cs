namespace Campfire.Engine;

public enum LightKind
{
    Directional = 0,
    Point = 1,
}
