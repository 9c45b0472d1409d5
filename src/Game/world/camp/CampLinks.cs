using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.World;

/// <summary>
/// Where the campfire and the crusher reach the pieces around them that the scene wires in: the ad break after
/// a level-up and the craft popup over the player. Each may be absent; then the call does nothing.
/// </summary>
public static class CampLinks
{
    static CampLinks() => StaticResets.Register(Clear);

    /// <summary>Asks the ads policy for an ad break: the day-log text and the placement.</summary>
    public static Action<string, AdsAdapterManager.Where>? AdBreak { get; set; }

    /// <summary>Shows an amount and a resource's craft icon over the player.</summary>
    public static Action<int, ResourceType>? NotifyCraft { get; set; }

    private static void Clear()
    {
        AdBreak = null;
        NotifyCraft = null;
    }
}
