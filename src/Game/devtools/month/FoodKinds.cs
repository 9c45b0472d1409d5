using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>The bag's kinds that are eaten, as the tool data names them.</summary>
public static class FoodKinds
{
    public const string FoodTemplate = "ToolFood";

    public static IEnumerable<ToolType> All =>
        ResourceLinks.GameData?.toolData.toolsRsData.Where(d => d.toolTemplate == FoodTemplate).Select(d => d.toolType) ?? Enumerable.Empty<ToolType>();

    /// <summary>A food the bag holds, or null.</summary>
    public static ToolType? InBag() => All.Where(k => PlayerHands.InBag(k) > 0).Select(k => (ToolType?)k).FirstOrDefault();
}
