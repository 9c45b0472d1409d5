namespace Campfire.Game.Foundations;

/// <summary>A pool of map nodes of one kind (trees, houses, towers).</summary>
public sealed class ResourceNodePool
{
    public CellRsNodeType resourceType;
    public Pool pool = new();
}
