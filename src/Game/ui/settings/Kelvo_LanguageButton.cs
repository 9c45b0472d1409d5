using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>One language of the language popup: its flag and its own name; the selected one is lit and ticked.</summary>
public sealed class Kelvo_LanguageButton : Behaviour
{
    public ButtonEffect? langButton;
    public Image? bg;
    public Image? icon;
    public Label? nameLanguage;
    public int langIndex;
    public GameObject? tick;

    private Action<int>? _selectLanguage;

    public bool Selected => tick?.ActiveSelf == true;

    public void Init(int index, bool isSelected, string nameLang, Sprite? flag, Action<int> selectLanguage)
    {
        langIndex = index;
        if (nameLanguage is not null)
        {
            nameLanguage.Text = nameLang;
            // Each name is written in its own language, and drawn with that language's fonts.
            nameLanguage.Language = index < GameLanguages.All.Count ? GameLanguages.All[index].Name : null;
        }
        tick?.SetActive(isSelected);
        if (icon is not null) icon.Sprite = flag;
        if (isSelected && bg is not null) bg.Color = UiStyle.Ember;
        _selectLanguage = selectLanguage;
        langButton?.OnClick.AddListener(Button_Click);
    }

    public void SelectThis()
    {
        if (bg is not null) bg.Color = UiStyle.Ember;
        tick?.SetActive(true);
    }

    public void UnselectThis()
    {
        if (bg is not null) bg.Color = UiStyle.Ash;
        tick?.SetActive(false);
    }

    public void Button_Click()
    {
        SelectThis();
        _selectLanguage?.Invoke(langIndex);
    }
}
