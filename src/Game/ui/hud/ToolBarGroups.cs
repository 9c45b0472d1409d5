using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// The kinds in each group of the inventory bar, in bar order, and where a slot made later goes: after the two
/// fixed slots (axe, wood) come blueprints, food, hand tools and weapons, then four reserved positions, then the
/// rest (skins, metals, ammunition, coins, keys).
/// </summary>
public sealed class ToolBarGroups
{
    /// <summary>The axe's and the wood's slots at the start of the bar.</summary>
    public const int CountFirstUiItemTool = 2;

    /// <summary>Positions held after the hand tools when a slot is inserted later; no slot is built for them.</summary>
    public const int CountAdsItemTool = 4;

    public List<ToolType> Craft { get; } = new();

    public List<ToolType> Food { get; } = new();

    public List<ToolType> Tool { get; } = new();

    public List<ToolType> Other { get; } = new();

    public static ToolBarGroup GroupOf(ToolType toolType)
    {
        var value = (int)toolType;
        if (value > Consts.FromToolBuilding) return ToolBarGroup.Craft;
        if (value >= Consts.StartToolRs1st && value <= Consts.EndToolRs1st) return ToolBarGroup.Food;
        if (value >= Consts.StartTool && value <= Consts.EndTool) return ToolBarGroup.Tool;
        return ToolBarGroup.Other;
    }

    public List<ToolType> ListOf(ToolBarGroup group) => group switch
    {
        ToolBarGroup.Craft => Craft,
        ToolBarGroup.Food => Food,
        ToolBarGroup.Tool => Tool,
        _ => Other,
    };

    public void Append(ToolType toolType) => ListOf(GroupOf(toolType)).Add(toolType);

    /// <summary>The child index a new slot of the kind takes, from the group sizes before it is appended.</summary>
    public int InsertPosition(ToolType toolType)
    {
        var c = Craft.Count;
        var f = Food.Count;
        var t = Tool.Count;
        return GroupOf(toolType) switch
        {
            ToolBarGroup.Craft => CountFirstUiItemTool + c,
            ToolBarGroup.Food => CountFirstUiItemTool + c + f,
            ToolBarGroup.Tool => CountFirstUiItemTool + c + f + t,
            _ => CountFirstUiItemTool + CountAdsItemTool + c + f + t,
        };
    }

    /// <summary>The kinds of a fresh bar, sorted into their groups: every kind held (stored value 0 or more) but none, wood and the axe.</summary>
    public void Fill(Func<ToolType, int> storedValue)
    {
        foreach (var toolType in ZRUtils.GetEnumValues<ToolType>())
        {
            if (toolType is ToolType.None or ToolType.Wood or ToolType.Axe) continue;
            if (storedValue(toolType) < 0) continue;
            Append(toolType);
        }
    }
}
