/*
 * Follows the command line from text to settings. `Parse` gives either options or null with a
 * reason, `ApplyTo` carries accepted options over to an `AppSettings`, and the help text is held
 * against the option table. The tests work on these objects directly and start no game.
 */
using Campfire.Desktop.Launch;
using Campfire.Engine;

namespace Campfire.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Each row holds the arguments, then the mode, screenshot path and frame count expected of
    /// them. The rows cover no arguments at all, options in either order, names in capitals and the
    /// default frame count where none is given.
    /// </summary>
    public static TheoryData<string[], LaunchMode, string?, int> ValidCommandLines => new()
    {
        { Array.Empty<string>(), LaunchMode.Play, null, LaunchOptions.DefaultFrames },
        { new[] { "--screenshot", "shot.png", "--frames", "30" }, LaunchMode.Screenshot, "shot.png", 30 },
        { new[] { "--frames", "5", "--screenshot", "a/b.png" }, LaunchMode.Screenshot, "a/b.png", 5 },
        { new[] { "--screenshot", "shot.png" }, LaunchMode.Screenshot, "shot.png", LaunchOptions.DefaultFrames },
        { new[] { "--headless", "--frames", "120" }, LaunchMode.Headless, null, 120 },
        { new[] { "--HEADLESS", "--offline" }, LaunchMode.Headless, null, LaunchOptions.DefaultFrames },
    };

    [Theory]
    [MemberData(nameof(ValidCommandLines))]
    public void ValidCommandLinesChooseTheMode(string[] args, LaunchMode mode, string? screenshot, int frames)
    {
        var options = LaunchOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(mode, options.Mode);
        Assert.Equal(screenshot, options.ScreenshotPath);
        Assert.Equal(frames, options.Frames);
    }

    /// <summary>
    /// Some rows are refused for their combination, not their spelling: `--frames 10` names neither
    /// a screenshot nor a headless run, and `--headless` excludes `--screenshot`. In `--screenshot
    /// --frames 3` the next option's name is not taken as the missing path. A frame count must be
    /// plain digits above zero, so `1e3` fails as well.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--headless", "--frames", "0")]
    [InlineData("--headless", "--frames", "-3")]
    [InlineData("--headless", "--frames", "ten")]
    [InlineData("--headless", "--frames", "1e3")]
    [InlineData("--frames", "10")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--frames", "3")]
    [InlineData("--data-dir")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("stray")]
    [InlineData("--")]
    [InlineData("--ads")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--data-dir", "a\0b")]
    [InlineData("--data-dir", "--offline")]
    [InlineData("--remote-config", "")]
    [InlineData("--remote-config")]
    [InlineData("--screenshot", "")]
    [InlineData("--speed", "Infinity")]
    [InlineData("--speed", "NaN")]
    [InlineData("--speed", "1e30")]
    [InlineData("--speed", "0")]
    [InlineData("--speed", "-1")]
    [InlineData("--speed")]
    [InlineData("--consent", "maybe")]
    [InlineData("--seed", "x")]
    [InlineData("--trees", "-1")]
    [InlineData("--anything", "")]
    public void MistakesAreRefusedWithAReason(params string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        Assert.Null(options);
        // Null alone is not enough: a refusal must also carry a text that can be shown.
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void SettingsReceiveTheDataFolderTheOfflineFlagAndEveryOtherOption()
    {
        var folder = Path.Combine(Path.GetTempPath(), "campfire-saves");
        var options = LaunchOptions.Parse(
            new[] { "--data-dir", folder, "--offline", "--language", "de", "--cheats", "--speed", "2.5" }, out _)!;
        var settings = new AppSettings();
        options.ApplyTo(settings);

        Assert.Equal(Path.GetFullPath(folder), settings.DataDirectory);
        Assert.True(settings.Offline);
        Assert.Equal("de", settings.Options["language"]);
        // A flag given without a value is stored as the text "true", under its name without the
        // dashes.
        Assert.Equal("true", settings.Options["cheats"]);
        Assert.Equal("2.5", settings.Options["speed"]);
        // Options with a property of their own on the settings must not turn up a second time
        // among the general ones.
        Assert.False(settings.Options.ContainsKey("offline"));
        Assert.False(settings.Options.ContainsKey("data-dir"));
    }

    [Fact]
    public void WithoutADataFolderTheDefaultOneStays()
    {
        var settings = new AppSettings();
        LaunchOptions.Parse(Array.Empty<string>(), out _)!.ApplyTo(settings);
        Assert.Equal(AppSettings.UserDataDirectory(Campfire.Game.Services.AppInfo.ProductFolder), settings.DataDirectory);
        Assert.False(settings.Offline);
    }

    [Fact]
    public void HelpListsEveryOptionOnALineOfItsOwn()
    {
        var lines = LaunchOptionTable.Usage().Split(Environment.NewLine);

        // `Assert.Single` fails on a missing line as well as on a doubled one. The space after the
        // synopsis keeps an option from matching a longer synopsis that merely begins with the
        // same text.
        foreach (var option in LaunchOptionTable.All)
            Assert.Single(lines, line => line.TrimStart().StartsWith(option.Synopsis + " ", StringComparison.Ordinal) && line.EndsWith(option.Help, StringComparison.Ordinal));
        Assert.True(LaunchOptions.Parse(new[] { "--headless", "--help" }, out _)!.ShowHelp);
        Assert.True(LaunchOptions.Parse(new[] { "-h" }, out _)!.ShowHelp);
    }

    [Theory]
    [InlineData("--speed", "100")]
    [InlineData("--speed", "0.25")]
    [InlineData("--consent", "ACCEPT")]
    [InlineData("--remote-config", "config.json")]
    [InlineData("--seed", "-7")]
    public void ValuesWithinTheirRangePassToTheGame(string name, string value)
    {
        var options = LaunchOptions.Parse(new[] { name, value }, out var error);
        Assert.Null(error);
        // The value is kept as the text that was typed, so `ACCEPT` keeps its capitals.
        // `name[2..]` cuts the dashes: `--speed` is looked up as `speed`.
        Assert.Equal(value, options!.Extra[name[2..]]);
    }
}
