namespace Campfire.Game.Foundations;

/// <summary>
/// Tool and item records in three lists chosen by the type's number: items up to 100 and from 200 to 500, hand
/// tools and weapons from 101 to 199, blueprints above 500.
/// </summary>
public sealed class Kelvo_ToolData
{
    public const int DefaultGroundItemCap = 40;

    /// <summary>How many bag items may lie loose in the world before the oldest goes back to its pool.</summary>
    public int groundItemCap = DefaultGroundItemCap;

    public List<ItemToolData> toolsRsData = new();
    public List<ItemToolData> toolsData = new();
    public List<ItemToolData> toolsBlueprintData = new();

    public ItemToolData? GetData(ToolType toolType)
    {
        foreach (var record in ListFor(toolType))
        {
            if (record.toolType == toolType) return record;
        }

        DebugLogger.LogError("Null data tool " + toolType);
        return null;
    }

    /// <summary>The model of a level; nothing for no type, a level below 0 (not owned) or past the last model.</summary>
    public ModelRef? ModelInLevel(ToolType toolType, int lv)
    {
        if (toolType == ToolType.None) return null;
        var data = GetData(toolType);
        if (data is null)
        {
            DebugLogger.LogError("Null data tool " + toolType);
            return null;
        }

        if (lv < 0 || data.models.Length == 0 || lv >= data.models.Length) return null;
        return data.models[lv].model;
    }

    /// <summary>True when the tool cannot be raised past this level.</summary>
    public bool CheckTypeMaxLevel(ToolType toolType, int curLevel)
    {
        var data = GetData(toolType);
        return data is not null && curLevel >= data.maxLevel - 1;
    }

    public IEnumerable<ItemToolData> All() => toolsRsData.Concat(toolsData).Concat(toolsBlueprintData);

    /// <summary>The list that holds a type's record.</summary>
    public List<ItemToolData> ListFor(ToolType toolType)
    {
        var value = (int)toolType;
        if (value > Consts.FromToolBuilding) return toolsBlueprintData;
        if (value > Consts.StartTool && value < Consts.EndTool) return toolsData;
        return toolsRsData;
    }
}
