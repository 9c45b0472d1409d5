using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The first launch's name popup. Closing it, by any way, stores the typed name (trimmed) when it is not empty and
/// starts the game; an empty field keeps the stored name.
/// </summary>
public sealed class Kelvo_UINamePlayer : BasePopup
{
    public TextField? inputFieldName;
    public ButtonEffect? okButton;

    /// <summary>The name typed so far (the input field's text).</summary>
    public string EnteredName
    {
        get => inputFieldName?.Text ?? string.Empty;
        set
        {
            if (inputFieldName is not null) inputFieldName.Text = value;
        }
    }

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        okButton?.OnClick.AddListener(Hide);
    }

    public override void Show()
    {
        base.Show();
        if (inputFieldName is null) return;
        inputFieldName.Text = string.Empty;
        inputFieldName.Focus();
    }

    public override void Hide()
    {
        var name = EnteredName.Trim();
        if (name.Length > 0) DataManager.UserName = name;
        inputFieldName?.Blur();
        base.Hide();
        Kelvo_GameController.Instance?.StartGame();
    }
}
