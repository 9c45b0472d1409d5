namespace Campfire.Game.Foundations;

/// <summary>A pool of buildings and their previews of one recipe.</summary>
public sealed class BuildingPool
{
    public CraftType craftType;
    public Pool pool = new();
}
