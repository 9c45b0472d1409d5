using System.Globalization;
using Campfire.Engine;

namespace Campfire.Desktop.Launch;

/// <summary>The command line, parsed: <c>--data-dir DIR</c>, <c>--offline</c>, <c>--screenshot FILE --frames N</c>,
/// <c>--headless --frames N</c>, and any other <c>--name value</c> pair (a lone <c>--name</c> means "true").</summary>
public sealed class LaunchOptions
{
    /// <summary>Frames rendered or stepped when <c>--frames</c> is not given.</summary>
    public const int DefaultFrames = 60;

    /// <summary>The answers of <c>--ads</c>: the test ad network fills every ad, fails every load, or is not there.</summary>
    public static readonly IReadOnlyList<string> AdFillValues = new[] { "fill", "fail", "none" };

    public LaunchMode Mode { get; private init; } = LaunchMode.Play;

    public string? DataDirectory { get; private init; }

    public bool Offline { get; private init; }

    public string? ScreenshotPath { get; private init; }

    public int Frames { get; private init; } = DefaultFrames;

    /// <summary>Every option not known to the host, by name without the dashes.</summary>
    public IReadOnlyDictionary<string, string> Extra { get; private init; } = new Dictionary<string, string>();

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dataDirectory = null;
        string? screenshot = null;
        int? frames = null;
        var offline = false;
        var headless = false;
        var extra = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                error = $"Unexpected argument '{arg}'";
                return null;
            }

            var name = arg[2..];
            var hasValue = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            switch (name.ToLowerInvariant())
            {
                case "offline":
                    offline = true;
                    break;
                case "headless":
                    headless = true;
                    break;
                case "data-dir":
                    if (!hasValue)
                    {
                        error = "--data-dir needs a folder";
                        return null;
                    }

                    dataDirectory = args[++i];
                    break;
                case "screenshot":
                    if (!hasValue)
                    {
                        error = "--screenshot needs a file name";
                        return null;
                    }

                    screenshot = args[++i];
                    break;
                case "frames":
                    if (!hasValue || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
                    {
                        error = "--frames needs a whole number of at least 1";
                        return null;
                    }

                    frames = count;
                    i++;
                    break;
                case "ads":
                    if (!hasValue || !AdFillValues.Contains(args[i + 1], StringComparer.OrdinalIgnoreCase))
                    {
                        error = "--ads needs fill, fail or none";
                        return null;
                    }

                    extra[name] = args[++i];
                    break;
                default:
                    extra[name] = hasValue ? args[++i] : "true";
                    break;
            }
        }

        if (headless && screenshot is not null)
        {
            error = "--headless has no window to take a --screenshot of";
            return null;
        }

        if (frames is not null && !headless && screenshot is null)
        {
            error = "--frames goes with --screenshot or --headless";
            return null;
        }

        return new LaunchOptions
        {
            Mode = headless ? LaunchMode.Headless : screenshot is not null ? LaunchMode.Screenshot : LaunchMode.Play,
            DataDirectory = dataDirectory,
            Offline = offline,
            ScreenshotPath = screenshot,
            Frames = frames ?? DefaultFrames,
            Extra = extra,
        };
    }

    /// <summary>Copies what the game reads into the app's settings.</summary>
    public void ApplyTo(AppSettings settings)
    {
        if (DataDirectory is not null) settings.DataDirectory = Path.GetFullPath(DataDirectory);
        settings.Offline = Offline;
        foreach (var (name, value) in Extra) settings.Options[name] = value;
    }
}
