using Campfire.Engine;

namespace Campfire.Game.UI;

/// <summary>
/// Where the screens the HUD opens register themselves while they do not live in the screen registry yet. An
/// absent or destroyed entry makes the button log one error and do nothing. The entry goes with the scene.
/// </summary>
public static class HudLinks
{
    private static readonly LinkSlot<IHudScreens> screens = new(LinkScope.Scene);

    public static IHudScreens? Screens { get => screens.Value; set => screens.Value = value; }

    internal static IHudScreens? LiveScreens => screens.Live;
}
