using Campfire.Engine;

namespace Campfire.Game.UI;

/// <summary>
/// Where the HUD and the tutorial register for the touch areas. Either may be absent (a test scene, a start
/// without a HUD); then a tap or a first touch does nothing more. A destroyed object is ignored. Both go with
/// the scene.
/// </summary>
public static class TouchAreaLinks
{
    private static readonly LinkSlot<IWorldTapReceiver> worldTap = new(LinkScope.Scene);
    private static readonly LinkSlot<ITutorialAdvance> tutorial = new(LinkScope.Scene);

    public static IWorldTapReceiver? WorldTap { get => worldTap.Value; set => worldTap.Value = value; }

    public static ITutorialAdvance? Tutorial { get => tutorial.Value; set => tutorial.Value = value; }

    internal static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;
}
