using Campfire.Engine;

namespace Campfire.Game.UI;

/// <summary>
/// Where the screens the HUD opens register themselves while they do not live in the screen registry yet. An
/// absent or destroyed entry makes the button log one error and do nothing.
/// </summary>
public static class HudLinks
{
    static HudLinks() => StaticResets.Register(() => Screens = null);

    public static IHudScreens? Screens { get; set; }

    internal static IHudScreens? LiveScreens => Screens is EngineObject engineObject && engineObject.IsDestroyed ? null : Screens;
}
