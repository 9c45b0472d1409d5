namespace Campfire.Engine.Localization;

/// <summary>The game's 16 languages, in the order of the saved language index.</summary>
public static class Languages
{
    public const string English = "English";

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

    /// <summary>A language by its English name (exact, as the game stores it), or none.</summary>
    public static Language? Find(string? name)
    {
        foreach (var language in All)
        {
            if (language.Name == name) return language;
        }

        return null;
    }

    public static int IndexOf(string? name)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Name == name) return i;
        }

        return -1;
    }
}
