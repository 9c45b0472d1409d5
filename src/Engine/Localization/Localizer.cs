using System.Globalization;
using System.Text.Json;
using Campfire.Engine.Logging;

namespace Campfire.Engine.Localization;

/// <summary>
/// Terms translated into the current language from the tables in "assets/i18n/{code}.json" (one UTF-8 JSON
/// object per language, term to text), for the languages the game hands over with <see cref="UseLanguages"/>. A term the current language lacks shows in English, and a term English
/// lacks shows as itself; each such gap is warned about once. Setting the language raises
/// <see cref="LanguageChanged"/>, which every shown localised label listens to.
/// </summary>
public sealed class Localizer : IEngineModule
{
    private static readonly JsonSerializerOptions TableOptions = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly App app;
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> tables = new();
    private readonly HashSet<(string Language, string Term)> reported = new();
    private string currentLanguage = Languages.English;
    private IReadOnlyList<Language> languages = Array.Empty<Language>();
    private bool loaded;

    public Localizer() => app = App.Current;

    /// <summary>The current app's localisation, created on first use.</summary>
    public static Localizer Current => App.Current.Module<Localizer>();

    /// <summary>Raised after the current language changed (or <see cref="Refresh"/> was asked for).</summary>
    public event Action? LanguageChanged;

    /// <summary>The English name of the current language.</summary>
    public string CurrentLanguage
    {
        get => currentLanguage;
        set => SetLanguage(value);
    }

    /// <summary>The languages the game speaks, in its order; empty until the game hands them over.</summary>
    public IReadOnlyList<Language> LanguageList => languages;

    /// <summary>Where the tables are read from: "i18n" in the assets folder unless loaded from elsewhere.</summary>
    public string TablesDirectory { get; private set; } = string.Empty;

    /// <summary>
    /// Switches to a language by its English name and refreshes every shown localised label. An unknown name
    /// logs an error and switches to English. Returns whether the name was known.
    /// </summary>
    public bool SetLanguage(string? name)
    {
        var language = FindLanguage(name);
        if (language is null) Log.Error($"Unknown language \"{name}\"; using {Languages.English}");
        var resolved = language?.Name ?? Languages.English;
        if (resolved != currentLanguage)
        {
            currentLanguage = resolved;
            Refresh();
        }

        return language is not null;
    }

    /// <summary>
    /// Takes the game's languages: their names are the ones the game switches to, their codes name the tables.
    /// Tables already read are read again for the new list.
    /// </summary>
    public void UseLanguages(IReadOnlyList<Language> gameLanguages)
    {
        ArgumentNullException.ThrowIfNull(gameLanguages);
        if (languages.SequenceEqual(gameLanguages)) return;
        languages = gameLanguages.ToArray();
        if (loaded) LoadTables(TablesDirectory);
    }

    /// <summary>A language of the list by its English name (exact, as the game stores it), or none.</summary>
    public Language? FindLanguage(string? name) => languages.FirstOrDefault(language => language.Name == name);

    /// <summary>Tells every localised source to translate itself again.</summary>
    public void Refresh()
    {
        var handlers = LanguageChanged;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Error($"Language change handler failed: {ex}");
            }
        }
    }

    /// <summary>Reads every language's table from a folder; a missing or broken table logs one error and stays empty.</summary>
    public void LoadTables(string directory)
    {
        loaded = true;
        TablesDirectory = directory;
        tables.Clear();
        reported.Clear();
        foreach (var language in languages) tables[language.Name] = ReadTable(Path.Combine(directory, language.Code + ".json"));
    }

    /// <summary>Replaces one language's table (tests, or text that arrives at run time).</summary>
    public void SetTable(string language, IReadOnlyDictionary<string, string> table)
    {
        EnsureLoaded();
        tables[language] = table;
        reported.Clear();
    }

    public IReadOnlyDictionary<string, string> GetTable(string language)
    {
        EnsureLoaded();
        return tables.TryGetValue(language, out var table) ? table : new Dictionary<string, string>();
    }

    /// <summary>The term in the current language, with the fallbacks described above.</summary>
    public string Translate(string? term) => Translate(term, currentLanguage);

    public string Translate(string? term, string language)
    {
        if (string.IsNullOrEmpty(term)) return string.Empty;
        if (TryTranslate(term, language, out var text)) return text;
        if (language != Languages.English && TryTranslate(term, Languages.English, out var english))
        {
            ReportOnce(language, term, $"No {language} translation of \"{term}\"; showing the English text");
            return english;
        }

        ReportOnce(Languages.English, term, $"Unknown localisation term \"{term}\"; showing the term itself");
        return term;
    }

    /// <summary>The term's translation without fallback; false when the language's table lacks it.</summary>
    public bool TryTranslate(string term, string language, out string text)
    {
        EnsureLoaded();
        if (tables.TryGetValue(language, out var table) && table.TryGetValue(term, out var found) && !string.IsNullOrEmpty(found))
        {
            text = found;
            return true;
        }

        text = string.Empty;
        return false;
    }

    /// <summary>The translation used as a format, "{0}" taking the first argument. A broken format shows the text as it is.</summary>
    public string Format(string? term, params object?[] arguments) => FormatIn(currentLanguage, term, arguments);

    public string FormatIn(string language, string? term, params object?[] arguments)
    {
        var text = Translate(term, language);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            ReportOnce(language, "format:" + term, $"The {language} text of \"{term}\" does not fit {arguments.Length} argument(s): \"{text}\"");
            return text;
        }
    }

    public void OnFrame(FramePhase phase)
    {
    }

    private void EnsureLoaded()
    {
        if (!loaded) LoadTables(Path.Combine(app.Settings.AssetsDirectory, "i18n"));
    }

    private void ReportOnce(string language, string term, string message)
    {
        if (reported.Add((language, term))) Log.Warning(message);
    }

    private static IReadOnlyDictionary<string, string> ReadTable(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"Localisation table {path} is missing");
            return new Dictionary<string, string>();
        }

        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(stream, TableOptions) ?? new Dictionary<string, string>();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Localisation table {path} cannot be read: {ex.Message}");
            return new Dictionary<string, string>();
        }
    }
}
