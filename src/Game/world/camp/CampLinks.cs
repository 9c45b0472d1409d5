using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.World;

/// <summary>
/// Where the campfire and the crusher reach the pieces around them that the scene wires in: the ad break after
/// a level-up and the craft popup over the player. Each may be absent; then the call does nothing. The ads
/// policy outlives scene loads, so its ad break stays with the app; the popup goes with the scene.
/// </summary>
public static class CampLinks
{
    private static readonly LinkSlot<Action<string, AdsAdapterManager.Where>> adBreak = new(LinkScope.App);
    private static readonly LinkSlot<Action<int, ResourceType>> notifyCraft = new(LinkScope.Scene);

    /// <summary>Asks the ads policy for an ad break: the day-log text and the placement.</summary>
    public static Action<string, AdsAdapterManager.Where>? AdBreak { get => adBreak.Value; set => adBreak.Value = value; }

    /// <summary>Shows an amount and a resource's craft icon over the player.</summary>
    public static Action<int, ResourceType>? NotifyCraft { get => notifyCraft.Value; set => notifyCraft.Value = value; }
}
