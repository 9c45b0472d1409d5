namespace Campfire.Game.World;

/// <summary>An item with its own arrival: coins, keys, tool drops and ammunition boxes.</summary>
public abstract class Kelvo_NotInventoryResource : Kelvo_BaseResource
{
}
