using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>A chest's prize: a coin, or a tool at a level with the ammunition box of a gun.</summary>
public sealed record ChestPrize(ToolType Type, int Level, ToolType? Ammunition)
{
    public static ChestPrize Coin { get; } = new(ToolType.Coin, 0, null);

    public bool IsCoin => Type == ToolType.Coin;
}
