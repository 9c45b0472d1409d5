namespace Campfire.Game.World;

/// <summary>A seed, planted as a tree from the hand.</summary>
public sealed class Kelvo_Chit : Kelvo_InventoryResource
{
}
