namespace Campfire.Game.World;

/// <summary>A house at a layout spot: whether a chest waits inside, and what its door gives when it opens.</summary>
public sealed class HouseData
{
    public string spot = string.Empty;
    public bool chest;
    public List<HouseItemData> items = new();
}
