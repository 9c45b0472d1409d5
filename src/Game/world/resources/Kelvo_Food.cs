namespace Campfire.Game.World;

/// <summary>Food lying in the world; what it feeds is the held food's own value.</summary>
public sealed class Kelvo_Food : Kelvo_InventoryResource
{
    public int energy = 5;
}
