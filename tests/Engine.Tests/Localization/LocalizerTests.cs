/*
 * Checks how texts follow the current language, what happens when a translation, table or language
 * is missing, and which language labels are measured in. Lang.Current and Localizer.Current set
 * and read the same current language. Most tests start from LocalizedHost, build a label with
 * ShownLabel, switch the language and compare the text; the host's log sink shows that a repeated
 * problem is reported once. Texts come from the shipped tables unless a test swaps them with
 * SetTable or LoadTables.
 */
using System.Numerics;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.Localization;

[Collection("Engine")]
public sealed class LocalizerTests
{
    /// <summary>The shipped tables these tests read, handed over as the game hands over its own list.</summary>
    private static readonly Language[] TestLanguages =
    {
        new("English", "en"), new("French", "fr"), new("German", "de"), new("Polish", "pl"),
        new("Japanese", "ja"), new("Korean", "ko"), new("Thai", "th"),
    };

    /// <summary>
    /// The host has to exist before the languages are handed to the shared localizer. The caller
    /// owns the returned host and disposes it.
    /// </summary>
    private static HeadlessHost LocalizedHost()
    {
        var host = new HeadlessHost();
        Localizer.Current.UseLanguages(TestLanguages);
        return host;
    }

    /// <summary>
    /// The counter sits on the parent screen, so it would notice the screen being shown again. The
    /// label starts empty, so a text in it comes from the localized component, which takes its term
    /// after it has been added.
    /// </summary>
    private static (LocalizedLabel Localized, Label Label) ShownLabel(string term)
    {
        var canvas = UIBuilder.CreateCanvas();
        var screen = UIBuilder.CreateRect("Screen", canvas.RectTransform);
        screen.GameObject.AddComponent<EnableCounter>();
        var label = UIBuilder.CreateLabel("Play", screen, string.Empty);
        var localized = label.GameObject.AddComponent<LocalizedLabel>();
        localized.Term = term;
        return (localized, label);
    }

    [Fact]
    public void SwitchingFromEnglishToGermanRefreshesAShownLabelWithoutShowingItsScreenAgain()
    {
        using var host = LocalizedHost();
        var (localized, label) = ShownLabel("play");
        var screen = localized.Transform.Parent!.GameObject.GetComponent<EnableCounter>()!;
        host.Step();
        Assert.Equal("Play", label.Text);

        Lang.Current = "German";
        host.Step();

        Assert.Equal("Spielen", label.Text);
        // The count of 1 is the first showing. The label must refresh through the language change
        // itself, not by the screen being switched off and on.
        Assert.Equal(1, screen.Enables);
        Assert.Equal("German", Localizer.Current.CurrentLanguage);
    }

    [Fact]
    public void AHiddenLabelMissesTheChangeAndCatchesUpWhenShown()
    {
        using var host = LocalizedHost();
        var (localized, label) = ShownLabel("close");
        var panel = localized.GameObject;
        // While inactive the label keeps its old English text even though the language is French;
        // activating it refreshes the text at once, with no Step in between.
        panel.SetActive(false);

        Lang.Current = "French";
        Assert.Equal("Close", label.Text);
        panel.SetActive(true);
        Assert.Equal("Fermer", label.Text);
    }

    [Fact]
    public void AnArgumentFillsThePlaceholderInTheCurrentLanguage()
    {
        using var host = LocalizedHost();
        var (localized, label) = ShownLabel("lv_progress");
        localized.SetArguments(3);
        Assert.Equal("Level 3", label.Text);

        // The argument 3 is kept with the label, so the new language's text is filled in without a
        // second SetArguments.
        Lang.Current = "Thai";
        Assert.Equal("ระดับ 3", label.Text);
        // FormatIn reads the named language while another one, here Thai, is current.
        Assert.Equal("Stufe 12", Localizer.Current.FormatIn("German", "lv_progress", 12));
    }

    [Fact]
    public void AMissingTermFallsBackToEnglishThenToItselfAndWarnsOnceEach()
    {
        using var host = LocalizedHost();
        var localizer = Localizer.Current;
        // This table leaves German without "settings", so that term has to come from English.
        localizer.SetTable("German", new Dictionary<string, string> { ["ok"] = "OK" });
        localizer.CurrentLanguage = "German";

        // Each term is asked for three times to show that repeats add no warnings. ToArray makes
        // the lazy query run here, before the log is counted.
        var texts = Enumerable.Range(0, 3).Select(_ => localizer.Translate("settings")).ToArray();
        var unknown = Enumerable.Range(0, 3).Select(_ => localizer.Translate("no_such_term")).ToArray();

        Assert.All(texts, t => Assert.Equal("Settings", t));
        Assert.All(unknown, t => Assert.Equal("no_such_term", t));
        Assert.Equal(1, host.LogSink.Count("No German translation of \"settings\""));
        Assert.Equal(1, host.LogSink.Count("Unknown localisation term \"no_such_term\""));
        // Two in total: the unknown term must not also be reported as a missing German
        // translation.
        Assert.Equal(2, host.LogSink.Warnings.Count());
        Assert.Equal("OK", localizer.Translate("ok"));
    }

    [Fact]
    public void AnUnknownLanguageIsAnErrorAndGivesEnglish()
    {
        using var host = LocalizedHost();
        var (_, label) = ShownLabel("yes");
        // Starting from Korean makes the fallback visible: the failed call does not keep the
        // current language but moves to English.
        Lang.Current = "Korean";
        Assert.Equal("예", label.Text);

        Assert.False(Localizer.Current.SetLanguage("Klingon"));

        Assert.Equal("English", Lang.Current);
        Assert.Equal("Yes", label.Text);
        Assert.Single(host.LogSink.Errors, e => e.Contains("Klingon", StringComparison.Ordinal));
    }

    [Fact]
    public void ATranslationThatDoesNotFitItsArgumentsShowsAsItIsWithOneWarning()
    {
        using var host = LocalizedHost();
        var localizer = Localizer.Current;
        // {1} asks for a second argument, but the calls pass one, which only fills {0}. The raw
        // text is shown instead of an exception, and the second call adds no warning.
        localizer.SetTable("Polish", new Dictionary<string, string> { ["lv_progress"] = "Poziom {1}" });
        localizer.CurrentLanguage = "Polish";

        Assert.Equal("Poziom {1}", localizer.Format("lv_progress", 4));
        Assert.Equal("Poziom {1}", localizer.Format("lv_progress", 4));
        Assert.Equal(1, host.LogSink.Count("does not fit 1 argument"));
    }

    [Fact]
    public void MissingTablesLogOneErrorEachAndTheirLanguagesShowEnglish()
    {
        using var host = LocalizedHost();
        var directory = Directory.CreateTempSubdirectory("campfire-i18n-");
        try
        {
            File.WriteAllText(Path.Combine(directory.FullName, "en.json"), "{ \"ok\": \"OK\" }");
            // The German file is cut off in the middle, English is valid, and the other five
            // languages have no file at all.
            File.WriteAllText(Path.Combine(directory.FullName, "de.json"), "{ \"ok\": ");
            var localizer = Localizer.Current;
            localizer.LoadTables(directory.FullName);
            localizer.CurrentLanguage = "German";

            Assert.Equal("OK", localizer.Translate("ok"));
            // Seven languages less the valid English one: five missing files and one unreadable
            // file give six errors.
            Assert.Equal(TestLanguages.Length - 1, host.LogSink.Errors.Count());
            Assert.Single(host.LogSink.Errors, e => e.Contains("de.json cannot be read", StringComparison.Ordinal));
        }
        finally
        {
            // In the finally block, so the temporary directory goes away even when an assertion
            // fails.
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheCurrentLanguagePicksTheLanguageLabelsAreDrawnIn()
    {
        using var host = LocalizedHost();
        var measurer = new LanguageSpy();
        // The spy replaces the measurer before the label exists and notes the language passed with
        // each measurement.
        UISystem.Current.TextMeasurer = measurer;
        var (_, label) = ShownLabel("ok");
        label.AutoSize = true;
        label.RectTransform.SizeDelta = new Vector2(300, 60);

        Lang.Current = "Japanese";
        UISystem.Current.Rebuild();
        Assert.Equal("Japanese", measurer.Last);

        // A language set on the label itself wins over the current one, Japanese here.
        label.Language = "Hindi";
        UISystem.Current.Rebuild();
        Assert.Equal("Hindi", measurer.Last);
    }

    /// <summary>
    /// Returns a zero size because the test looks at the language alone, not at the layout.
    /// </summary>
    private sealed class LanguageSpy : ITextMeasurer
    {
        public string? Last { get; private set; }

        public Vector2 Measure(string text, float fontSize, float maxWidth, string language)
        {
            Last = language;
            return Vector2.Zero;
        }
    }
}
