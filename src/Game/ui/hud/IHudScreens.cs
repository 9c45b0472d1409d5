namespace Campfire.Game.UI;

/// <summary>The screens the HUD's corner buttons open that come with other parts of the interface.</summary>
public interface IHudScreens
{
    void OpenSetting();

    void OpenShop();

    void OpenMap();
}
