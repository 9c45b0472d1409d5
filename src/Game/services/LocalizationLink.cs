using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;

namespace Campfire.Game.Services;

/// <summary>On the boot object: lets the progress holder switch the localisation's current language by name.</summary>
public sealed class LocalizationLink : Behaviour, ILanguageSwitch
{
    public void SetCurrentLanguage(string languageName) => Lang.Current = languageName;

    protected override void Awake() => ProgressLinks.Localization = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ProgressLinks.Localization, this)) ProgressLinks.Localization = null;
    }
}
