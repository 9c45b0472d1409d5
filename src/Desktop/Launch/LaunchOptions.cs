using System.Globalization;
using Campfire.Engine;
using Campfire.Game.Services;

namespace Campfire.Desktop.Launch;

/// <summary>
/// The command line, parsed and checked against <see cref="LaunchOptionTable"/>: every known option's value is
/// checked, and any other <c>--name value</c> pair is passed to the game (a lone <c>--name</c> means "true").
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>Frames rendered or stepped when <c>--frames</c> is not given.</summary>
    public const int DefaultFrames = 60;

    public LaunchMode Mode { get; private init; } = LaunchMode.Play;

    /// <summary>The folder given with --data-dir, as given; null for the user's data folder.</summary>
    public string? DataDirectory { get; private init; }

    public bool Offline { get; private init; }

    public string? ScreenshotPath { get; private init; }

    public int Frames { get; private init; } = DefaultFrames;

    /// <summary>--help was given: print the options and do nothing else.</summary>
    public bool ShowHelp { get; private init; }

    /// <summary>Every option the host does not act on itself, by name without the dashes, for the game to read.</summary>
    public IReadOnlyDictionary<string, string> Extra { get; private init; } = new Dictionary<string, string>();

    /// <summary>The data folder this launch uses: the one given, made absolute, or the user's own.</summary>
    public string ResolvedDataDirectory =>
        DataDirectory is not null ? Path.GetFullPath(DataDirectory) : AppSettings.UserDataDirectory(AppInfo.ProductFolder);

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == "-h") arg = "--" + LaunchOptionTable.Help;
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                error = $"Unexpected argument '{arg}'";
                return null;
            }

            var name = arg[2..];
            var option = LaunchOptionTable.Find(name);
            var hasValue = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            string value;
            if (option is { TakesValue: false })
            {
                value = "true";
            }
            else if (hasValue)
            {
                value = args[++i];
            }
            else if (option is not null)
            {
                error = $"--{option.Name} needs a value: {option.Synopsis}";
                return null;
            }
            else
            {
                value = "true";
            }

            var problem = option?.Check?.Invoke(value) ?? (string.IsNullOrWhiteSpace(value) ? "needs a value that is not empty" : null);
            if (problem is not null)
            {
                error = $"--{option?.Name ?? name} {problem} (got '{value}')";
                return null;
            }

            values[option?.Name ?? name] = value;
        }

        return Build(values, out error);
    }

    /// <summary>Copies what the game reads into the app's settings.</summary>
    public void ApplyTo(AppSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.DataDirectory = ResolvedDataDirectory;
        settings.Offline = Offline;
        foreach (var (name, value) in Extra) settings.Options[name] = value;
    }

    private static LaunchOptions? Build(Dictionary<string, string> values, out string? error)
    {
        error = null;
        var headless = Take(values, LaunchOptionTable.Headless) is not null;
        var screenshot = Take(values, LaunchOptionTable.Screenshot);
        var framesText = Take(values, LaunchOptionTable.Frames);
        if (headless && screenshot is not null)
        {
            error = "--headless has no window to take a --screenshot of";
            return null;
        }

        if (framesText is not null && !headless && screenshot is null)
        {
            error = "--frames goes with --screenshot or --headless";
            return null;
        }

        return new LaunchOptions
        {
            Mode = headless ? LaunchMode.Headless : screenshot is not null ? LaunchMode.Screenshot : LaunchMode.Play,
            DataDirectory = Take(values, LaunchOptionTable.DataDirectory),
            Offline = Take(values, LaunchOptionTable.Offline) is not null,
            ScreenshotPath = screenshot,
            Frames = framesText is null ? DefaultFrames : int.Parse(framesText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            ShowHelp = Take(values, LaunchOptionTable.Help) is not null,
            Extra = values,
        };
    }

    private static string? Take(Dictionary<string, string> values, string name) =>
        values.Remove(name, out var value) ? value : null;
}
