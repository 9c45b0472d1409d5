namespace Campfire.Game.World;

/// <summary>A piece of metal, for the crusher.</summary>
public sealed class Kelvo_Metal : Kelvo_InventoryResource
{
}
