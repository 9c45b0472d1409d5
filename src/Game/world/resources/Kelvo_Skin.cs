namespace Campfire.Game.World;

/// <summary>An animal's skin or foot.</summary>
public sealed class Kelvo_Skin : Kelvo_InventoryResource
{
    protected override void Start() => nameIndicator = PickTerm;
}
