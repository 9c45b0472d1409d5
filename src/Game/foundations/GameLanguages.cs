using Campfire.Engine.Localization;

namespace Campfire.Game.Foundations;

/// <summary>
/// The game's 16 languages, in the order of the saved language index, by the English names the settings store and
/// with the codes of their tables in assets/i18n. The progress holder and the localiser both take them from here.
/// </summary>
public static class GameLanguages
{
    public static readonly IReadOnlyList<Language> All = new[]
    {
        new Language("English", "en"),
        new Language("Vietnamese", "vi"),
        new Language("Russian", "ru"),
        new Language("Hindi", "hi"),
        new Language("Indonesian", "id"),
        new Language("Japanese", "ja"),
        new Language("Korean", "ko"),
        new Language("Polish", "pl"),
        new Language("French", "fr"),
        new Language("German", "de"),
        new Language("Italian", "it"),
        new Language("Portuguese", "pt"),
        new Language("Spanish", "es"),
        new Language("Turkish", "tr"),
        new Language("Thai", "th"),
        new Language("Chinese", "zh"),
    };

    /// <summary>The index of the language of this English name, or -1.</summary>
    public static int IndexOf(string? name)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Name == name) return i;
        }

        return -1;
    }
}
