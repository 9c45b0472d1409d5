using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.UI;

/// <summary>
/// The language popup of the first launch and the settings: one button per language with its flag; a pick switches
/// the game's language at once and OK stores it. Closed any other way, the pick lasts until the app ends.
/// </summary>
public sealed class Kelvo_UILanguage : BasePopup
{
    public ButtonEffect? buttonOk;
    public Kelvo_LanguageButton? languageButton;
    public RectTransform? parentButton;

    /// <summary>Each language's own name, in the order of the language list.</summary>
    public string[]? nameLanguages;

    /// <summary>The game's data asset, for the flags.</summary>
    public Kelvo_GameData? gameData;

    private readonly List<Kelvo_LanguageButton> _languageButtons = new();
    private int _languageIndex;
    private bool _bound;

    public int LanguageIndex => _languageIndex;

    public IReadOnlyList<Kelvo_LanguageButton> Buttons => _languageButtons;

    public override void InitialiseUI()
    {
        base.InitialiseUI();
        _languageIndex = DataManager.SettingLanguageIndex;
    }

    public override void Show()
    {
        base.Show();
        if (_bound) return;
        _bound = true;
        if (nameLanguages is not null && languageButton is not null && parentButton is not null)
        {
            for (var i = 0; i < nameLanguages.Length; i++)
            {
                var button = GameObject.Instantiate(languageButton, parentButton.Transform);
                button.GameObject.SetActive(true);
                _languageButtons.Add(button);
                button.Init(i, i == _languageIndex, nameLanguages[i], Flag(i), OnSelectedLanguage);
            }
        }
        else
        {
            DebugLogger.LogError(this, "Null language list");
        }

        buttonOk?.OnClick.AddListener(Button_OK_Click);
        nameLanguages = null;
        parentButton = null;
    }

    public void OnSelectedLanguage(int index)
    {
        if (index == _languageIndex) return;
        if (_languageIndex >= 0 && _languageIndex < _languageButtons.Count) _languageButtons[_languageIndex].UnselectThis();
        _languageIndex = index;
        DataManager.Instance?.OnChangeLanguage(index);
    }

    public void Button_OK_Click()
    {
        Hide();
        DataManager.SettingLanguageIndex = _languageIndex;
    }

    public override void ShowMRec()
    {
        base.ShowMRec();
        if (!SettingsShown()) AdsAdapterManager.Instance?.ShowMRec();
    }

    public override void HideMRec()
    {
        base.HideMRec();
        if (!SettingsShown()) AdsAdapterManager.Instance?.HideMRec();
    }

    private static bool SettingsShown() =>
        Kelvo_UIController.Instance is not null && Kelvo_UIController.GetUI<Kelvo_UISetting>() is { isShow: true };

    private Sprite? Flag(int index)
    {
        var flags = gameData?.icFlags;
        return flags is not null && index < flags.Length ? flags[index].ToSprite() : null;
    }
}
