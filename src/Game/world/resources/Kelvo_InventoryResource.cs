namespace Campfire.Game.World;

/// <summary>An item that enters the inventory bar when taken: wood, metal, skins, seeds and food.</summary>
public abstract class Kelvo_InventoryResource : Kelvo_BaseResource
{
}
