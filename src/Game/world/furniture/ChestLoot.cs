using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// What a chest gives: a coin one time in five, otherwise a tool: one time in five an older copy of a tool the
/// player owns, else a tool not owned yet or the next level of one owned. Only hand tools and weapons are offered.
/// </summary>
public static class ChestLoot
{
    public const int CoinOneIn = 5;
    public const float DefaultOldItemRate = 0.2f;

    /// <summary>Rolls that find no tool to give before the chest settles for a coin.</summary>
    public const int MaxRolls = 16;

    public const int FirstTool = 100;
    public const int LastTool = 150;

    /// <summary>
    /// One roll of the loot. With nothing left to offer the roll starts again, a bounded number of times, and
    /// then gives the coin. An older copy of a tool still at level 0 can only be level 0 again: a dud.
    /// </summary>
    public static ChestPrize Roll(Random random, Kelvo_ToolData? tools, float oldItemRate)
    {
        for (var roll = 0; roll < MaxRolls; roll++)
        {
            if (random.Next(0, CoinOneIn) == 0) return ChestPrize.Coin;
            var older = random.NextDouble() < oldItemRate;
            var candidates = older ? OwnedTools() : OfferableTools(tools);
            if (candidates.Count == 0) continue;
            var (type, owned) = candidates[random.Next(0, candidates.Count)];
            var level = older ? (owned > 0 ? random.Next(0, owned) : 0) : owned + 1;
            return new ChestPrize(type, level, Consts.SwitchBullet.TryGetValue(type, out var box) ? box : null);
        }

        return ChestPrize.Coin;
    }

    private static bool IsTool(ToolType type) => (int)type >= FirstTool && (int)type <= LastTool;

    private static List<(ToolType Type, int Level)> OwnedTools() =>
        DataManager.GetToolMainUsing().Where(e => IsTool(e.Key)).OrderBy(e => e.Key).Select(e => (e.Key, e.Value)).ToList();

    private static List<(ToolType Type, int Level)> OfferableTools(Kelvo_ToolData? tools)
    {
        if (tools is null) return new List<(ToolType, int)>();
        return tools.toolsData
            .Select(d => d.toolType)
            .Where(IsTool)
            .Distinct()
            .Select(type => (Type: type, Level: DataManager.GetUserTool(type)))
            .Where(e => !tools.CheckTypeMaxLevel(e.Type, e.Level))
            .ToList();
    }
}
