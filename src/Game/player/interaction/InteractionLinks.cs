using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// Where the objects that the player's interaction calls out to register themselves: the ads policy's rewarded
/// request, the floating item popups and the body's hold points. Each may be absent; then the call-out does
/// nothing (a missing hold point is logged). A destroyed object is ignored.
/// </summary>
public static class InteractionLinks
{
    static InteractionLinks() => StaticResets.Register(Clear);

    public static IRewardedAds? RewardedAds { get; set; }

    public static IItemNotice? ItemNotice { get; set; }

    /// <summary>The transform under which a tool of a hold point sits; null for a body without that point.</summary>
    public static Func<LocalPeople, Transform?>? HoldPoints { get; set; }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;

    private static void Clear()
    {
        RewardedAds = null;
        ItemNotice = null;
        HoldPoints = null;
    }
}
