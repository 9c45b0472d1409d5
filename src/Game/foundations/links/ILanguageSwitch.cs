namespace Campfire.Game.Foundations;

/// <summary>The localisation layer: makes a language current by its English name and refreshes its sources.</summary>
public interface ILanguageSwitch
{
    void SetCurrentLanguage(string languageName);
}
