using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// One child's row in the location view: covered until it is that child's turn, then "MISSING", then "FOUND";
/// the child's mark on the view's map shows once the row is uncovered.
/// </summary>
public sealed class Kelvo_UIChildrenMissing : Behaviour
{
    public const string FoundTerm = "FOUND";
    public const string MissingTerm = "MISSING";

    public Label? statusText;
    public GameObject? locked;
    public GameObject? mapMarker;
    public GameObject? foundMark;

    private bool _found;

    public bool IsFound => _found;

    public bool IsUnlocked => locked is null || !locked.ActiveSelf;

    public void OnChangeLanguage()
    {
        if (statusText is not null) statusText.Text = Lang.Translate(_found ? FoundTerm : MissingTerm);
    }

    public void Unlock()
    {
        locked?.SetActive(false);
        mapMarker?.SetActive(true);
    }

    public void ChildrenFound()
    {
        _found = true;
        foundMark?.SetActive(true);
        Unlock();
        OnChangeLanguage();
    }

    protected override void OnEnable() => DataManager.OnChangeLanguageEvent += OnChangeLanguage;

    protected override void OnDisable() => DataManager.OnChangeLanguageEvent -= OnChangeLanguage;
}
