using Campfire.Engine;

namespace Campfire.Game.UI;

/// <summary>
/// Where the HUD and the tutorial register for the touch areas. Either may be absent (a test scene, a start
/// without a HUD); then a tap or a first touch does nothing more. A destroyed object is ignored.
/// </summary>
public static class TouchAreaLinks
{
    static TouchAreaLinks() => StaticResets.Register(() =>
    {
        WorldTap = null;
        Tutorial = null;
    });

    public static IWorldTapReceiver? WorldTap { get; set; }

    public static ITutorialAdvance? Tutorial { get; set; }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;
}
