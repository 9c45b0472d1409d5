namespace Campfire.Engine;

public enum LightKind
{
    Directional = 0,
    Point = 1,

    /// <summary>A cone of light from its object along its forward, like a torch.</summary>
    Spot = 2,
}
