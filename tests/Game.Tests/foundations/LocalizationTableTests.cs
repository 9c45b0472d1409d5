/*
 * Checks the shipped translation tables against English and pins the language list. Each test
 * builds a host through GameHost, which points the app at the repository assets and registers
 * GameLanguages.All with the shared Localizer.Current. The theory runs once per non-English
 * language, while the fact checks files, order and name lookup.
 */
using System.Text.RegularExpressions;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;

namespace Campfire.Game.Tests.Foundations;

[Collection("Game")]
public sealed class LocalizationTableTests
{
    private static HeadlessHost GameHost()
    {
        var host = new HeadlessHost();
        host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        Localizer.Current.UseLanguages(GameLanguages.All);
        return host;
    }

    public static TheoryData<string> OtherLanguages()
    {
        var data = new TheoryData<string>();
        // Skip(1) drops English only because it comes first in the list, an order the fact below
        // pins.
        foreach (var language in GameLanguages.All.Skip(1)) data.Add(language.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void EveryTableHasEveryEnglishTermWithTheSamePlaceholders(string language)
    {
        using var host = GameHost();
        var localizer = Localizer.Current;
        var english = localizer.GetTable(Languages.English);
        var table = localizer.GetTable(language);

        // Without this check an empty English table would let the term loops below pass having
        // compared nothing.
        Assert.NotEmpty(english);
        // Collected before the loop indexes table[term], so an absent term is reported by name
        // instead of as a KeyNotFoundException.
        var missing = english.Keys.Where(term => !table.ContainsKey(term) || string.IsNullOrWhiteSpace(table[term])).ToArray();
        Assert.True(missing.Length == 0, $"{language} lacks: {string.Join(", ", missing)}");
        foreach (var (term, text) in english)
        {
            Assert.Equal(Placeholders(text), Placeholders(table[term]));
        }

        var extra = table.Keys.Except(english.Keys).ToArray();
        Assert.True(extra.Length == 0, $"{language} has terms English lacks: {string.Join(", ", extra)}");
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void EveryLanguageHasATableNamedByItsCodeAndTheListKeepsTheSavedOrder()
    {
        using var host = GameHost();
        var directory = Path.Combine(host.App.Settings.AssetsDirectory, "i18n");
        Assert.All(GameLanguages.All, language => Assert.True(File.Exists(Path.Combine(directory, language.Code + ".json")), language.Name));
        Assert.Equal(
            new[] { "English", "Vietnamese", "Russian", "Hindi", "Indonesian", "Japanese", "Korean", "Polish", "French", "German", "Italian", "Portuguese", "Spanish", "Turkish", "Thai", "Chinese" },
            GameLanguages.All.Select(l => l.Name));
        Assert.Equal(GameLanguages.All.Select(l => l.Name), DataManager.Languages);
        // Counting from zero, German is entry 9; the lower-case lookup after it shows that names
        // match case-sensitively.
        Assert.Same(GameLanguages.All[9], Localizer.Current.FindLanguage("German"));
        Assert.Null(Localizer.Current.FindLanguage("german"));
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders, but repeats and format suffixes still
    /// count: "{1} of {0:N0}" gives "{0:N0}", "{1}".
    /// </summary>
    private static string[] Placeholders(string text) =>
        Regex.Matches(text, @"\{\d+(:[^}]*)?\}").Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();
}
