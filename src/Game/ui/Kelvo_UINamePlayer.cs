using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>The first launch's name popup; closing it, by any way, stores a non-empty name and starts the game.</summary>
public sealed class Kelvo_UINamePlayer : BasePopup
{
    public ButtonEffect? okButton;

    /// <summary>The name typed so far (the input field's text).</summary>
    public string EnteredName { get; set; } = string.Empty;

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        okButton?.OnClick.AddListener(Hide);
    }

    public override void Hide()
    {
        if (!string.IsNullOrEmpty(EnteredName)) DataManager.UserName = EnteredName;
        base.Hide();
        Kelvo_GameController.Instance?.StartGame();
    }
}
