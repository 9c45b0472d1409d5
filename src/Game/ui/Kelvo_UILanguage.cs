using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// The language popup of the first launch and the settings. So far it confirms the current language: its OK
/// button closes it and stores the choice. The list of languages comes with the settings screens.
/// </summary>
public sealed class Kelvo_UILanguage : BasePopup
{
    public ButtonEffect? buttonOk;

    private int _languageIndex;
    private bool _bound;

    public int LanguageIndex => _languageIndex;

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        _languageIndex = DataManager.SettingLanguageIndex;
    }

    public override void Show()
    {
        base.Show();
        if (_bound || buttonOk is null) return;
        _bound = true;
        buttonOk.OnClick.AddListener(Button_OK_Click);
    }

    public void Button_OK_Click()
    {
        Hide();
        DataManager.SettingLanguageIndex = _languageIndex;
    }
}
