namespace Campfire.Game.UI;

/// <summary>A full-screen panel, simply switched on and off.</summary>
public class BasePanel : BaseUI
{
    public override void InitialiseUI()
    {
    }

    public override void Show()
    {
        isShow = true;
        GameObject.SetActive(true);
    }

    /// <summary>A panel handed to the popup queue (the main menu on a first launch) releases the slot when it hides.</summary>
    public override void Hide()
    {
        isShow = false;
        GameObject.SetActive(false);
        Kelvo_UIController.Instance?.HidePopup(this);
    }
}
