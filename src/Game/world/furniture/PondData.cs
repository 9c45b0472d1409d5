namespace Campfire.Game.World;

/// <summary>Water where the rod works, at a layout spot.</summary>
public sealed class PondData
{
    public string spot = string.Empty;
    public float radius;
}
