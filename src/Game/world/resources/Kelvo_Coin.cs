using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>A coin, kept in the bar until it is added to the saved coins.</summary>
public sealed class Kelvo_Coin : Kelvo_NotInventoryResource
{
    public Kelvo_Coin() => toolType = ToolType.Coin;
}
