using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>Opens the settings and the shop from the HUD's corner buttons, through the popup queue.</summary>
public sealed class GameHudScreens : Behaviour, IHudScreens
{
    public void OpenSetting() => Kelvo_UIController.ShowUI<Kelvo_UISetting>();

    public void OpenShop() => Kelvo_UIController.ShowUI<Kelvo_UIShop>();

    public void OpenMap() => DebugLogger.LogError(this, "Null minimap screen");

    protected override void OnEnable() => HudLinks.Screens = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(HudLinks.Screens, this)) HudLinks.Screens = null;
    }
}
