using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// What the tool stands may offer and what an offer costs: the tools of the saved levels that can still rise,
/// the rewarded ads each kind needs, and how its seat is turned so the tool lies well on the stand.
/// </summary>
public static class ToolStandRules
{
    /// <summary>
    /// Hand tools and weapons (values 100 to 150) whose saved level is below their top level, in the order of the
    /// saved levels; an unowned tool (-1) is one too, and so is a kind the tool data lacks.
    /// </summary>
    public static List<ToolType> Candidates(IReadOnlyDictionary<ToolType, int> savedLevels, Func<ToolType, ItemToolData?> toolData)
    {
        var candidates = new List<ToolType>();
        foreach (var (toolType, level) in savedLevels)
        {
            var value = (int)toolType;
            if (value < Consts.MinToolCanIns || value > Consts.MaxToolCanIns) continue;
            var data = toolData(toolType);
            if (data is null || level < data.maxLevel - 1) candidates.Add(toolType);
        }

        return candidates;
    }

    /// <summary>Rewarded ads an offer of a kind at a level needs; a kind without its own price costs its level plus one.</summary>
    public static int AdsNeeded(ToolType toolType, int level) => toolType switch
    {
        ToolType.Axe => level < 2 ? 2 : 5,
        ToolType.Fishing => 2,
        ToolType.Flashlight => 2,
        ToolType.Saw => 5,
        ToolType.Spear => 3,
        ToolType.Crossbow => 5,
        ToolType.Pistol => 2,
        ToolType.Kar => 5,
        ToolType.M4 => 3,
        ToolType.Shotgun => 5,
        _ => level + 1,
    };

    /// <summary>The seat's local Euler angles for a kind; none keeps the seat as it is.</summary>
    public static Vector3? SeatAngles(ToolType toolType) => toolType switch
    {
        ToolType.Axe => new Vector3(0f, 0f, -45f),
        ToolType.Flashlight => new Vector3(0f, 0f, -60f),
        ToolType.Spear => new Vector3(-65f, 0f, 0f),
        ToolType.Fishing or ToolType.Saw or ToolType.Crossbow or ToolType.Pistol or ToolType.Kar or ToolType.M4 or ToolType.Shotgun => Vector3.Zero,
        _ => null,
    };
}
