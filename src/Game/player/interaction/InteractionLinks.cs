using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// Where the objects that the player's interaction calls out to register themselves: the ads policy's rewarded
/// request, the floating item popups and the body's hold points. Each may be absent; then the call-out does
/// nothing (a missing hold point is logged). A destroyed object is ignored. The ads policy outlives scene loads,
/// so it stays with the app; the popups and the hold points go with the scene.
/// </summary>
public static class InteractionLinks
{
    private static readonly LinkSlot<IRewardedAds> rewardedAds = new(LinkScope.App);
    private static readonly LinkSlot<IItemNotice> itemNotice = new(LinkScope.Scene);
    private static readonly LinkSlot<Func<LocalPeople, Transform?>> holdPoints = new(LinkScope.Scene);

    public static IRewardedAds? RewardedAds { get => rewardedAds.Value; set => rewardedAds.Value = value; }

    public static IItemNotice? ItemNotice { get => itemNotice.Value; set => itemNotice.Value = value; }

    /// <summary>The transform under which a tool of a hold point sits; null for a body without that point.</summary>
    public static Func<LocalPeople, Transform?>? HoldPoints { get => holdPoints.Value; set => holdPoints.Value = value; }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;
}
