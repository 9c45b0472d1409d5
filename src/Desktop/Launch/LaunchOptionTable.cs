/*
 * Holds the rules of the command line as data, which parsing, value checks and the help text
 * share. LaunchOptions.Parse looks up each name with Find, lets the row decide whether the next
 * argument is its value, and runs the row's check on that text. A name without a row is no
 * mistake: it goes on to the game as a setting. The checks only judge the text and convert
 * nothing, so whoever reads a value later parses it again.
 */
using System.Globalization;

namespace Campfire.Desktop.Launch;

/// <summary>
/// Every option the executable knows, in the order <c>--help</c> lists them. A new option is one more row here:
/// the parser, the checks and the help all read this table.
/// </summary>
public static class LaunchOptionTable
{
    /// <summary>
    /// LaunchOptions.Build takes the values of these six names out by constant and acts on them
    /// itself; a row named any other way stays in Extra for the game.
    /// </summary>
    public const string DataDirectory = "data-dir";
    public const string Offline = "offline";
    public const string Headless = "headless";
    public const string Screenshot = "screenshot";
    public const string Frames = "frames";
    public const string Help = "help";

    /// <summary>Largest game-clock speed: faster, a frame jumps past whole phases of the day.</summary>
    public const float MaxSpeed = 100f;

    /// <summary>
    /// A null placeholder makes the row a flag, which the parser stores as "true" without looking
    /// at the next argument. The placeholder is only shown, while the check decides, so a choice
    /// added to "accept|decline" must also be added to its OneOf. Find returns the first match, so
    /// a repeated name would hide the later row.
    /// </summary>
    public static readonly IReadOnlyList<LaunchOption> All = new LaunchOption[]
    {
        new(DataDirectory, "DIR", "keeps the saves in DIR instead of the user's data folder", Folder),
        new(Offline, null, "plays as if the device had no internet connection"),
        new("consent", "accept|decline", "answers the consent form of a first launch without showing it", OneOf("accept", "decline")),
        new("remote-config", "FILE", "serves the remote configuration from FILE instead of assets/remote-config.json", FileName),
        new(Screenshot, "FILE", "renders the frames in the window, saves the last one as a PNG to FILE and exits", FileName),
        new(Headless, null, "runs the frames without any window and exits"),
        new(Frames, "N", "how many frames a screenshot or headless run takes (60 by default)", WholeNumber(1, int.MaxValue)),
        new("ads", "fill|fail|none", "how the local test ad network answers: every ad fills (default), every load fails, or no ad service", OneOf("fill", "fail", "none")),
        new("cheats", null, "lets F1 open the developer tools popup in a Release build"),
        new("console", null, "reads developer commands from the terminal while the game runs"),
        new("frame-stats", null, "prints when the first frame showed, then once a second the frame's update, scene, interface and swap times"),
        new("ui-test", null, "shows the interface test canvas (every language, a bar, a gauge, a button) over the scene"),
        new("scene", "NAME", "opens one part of the game alone: world, player, camp, hud or enemies", Text),
        new("speed", "X", $"runs the game clock X times faster in the camp scene; a --month-play run draws one of every X frames instead (above 0, at most {MaxSpeed.ToString(CultureInfo.InvariantCulture)})", Speed),
        new(DevTools.WindowMonthRun.Option, "DAYS|readback", "the scripted player plays the game in the window with real input events for DAYS days and nights from a first launch, or checks what a relaunch reads back; needs X with its test extension", DevTools.WindowMonthRun.CheckValue),
        new(DevTools.WindowMonthRun.ShotsOption, "DIR", "where a --month-play run saves its pictures of each named moment and the save's readback (DIR/moments of the data folder by default)", Folder),
        new("bed", null, "the camp scene saves a bed first, so dawn shows the day summary"),
        new("seed", "N", "the random seed of the world, player and hud scenes", WholeNumber(int.MinValue, int.MaxValue)),
        new("view", "above", "the world scene looks from above", Text),
        new("daylog", "N", "the day log the world scene starts on", WholeNumber(0, int.MaxValue)),
        new("phase", "day|night", "the phase the world scene starts in", OneOf("day", "night")),
        new("weather", "rain|snow", "the weather of the world scene", Text),
        new("trees", "N", "how many trees the hud scene chops", WholeNumber(0, 10_000)),
        new("chop", "off", "the hud scene does not chop", Text),
        new("walk", "off", "the player scene does not walk", Text),
        new("give-tool", "NAME", "hands over a weapon at level 0 before the game scene opens, for looking: crossbow, pistol, kar, m4 or shotgun", OneOf("crossbow", "pistol", "kar", "m4", "shotgun")),
        new("pose", "attack|death", "the enemies scene shows every kind striking or falling", OneOf("attack", "death")),
        new(Help, null, "prints this list and exits"),
    };

    /// <summary>The option of this name (any case), or null.</summary>
    public static LaunchOption? Find(string name) =>
        All.FirstOrDefault(option => string.Equals(option.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The usage: one line per option.</summary>
    public static string Usage()
    {
        // The longest synopsis plus two spaces sets the column, so even that row keeps a gap
        // before its help text.
        var width = All.Max(option => option.Synopsis.Length) + 2;
        var lines = new List<string>
        {
            "Usage: Campfire [options]",
            "Any other --name value is passed to the game as a setting; a lone --name means true.",
            "Options:",
        };
        lines.AddRange(All.Select(option => "  " + option.Synopsis.PadRight(width) + option.Help));
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Like the other checks, answers the end of a sentence or null for a good value. The parser
    /// puts the option's name in front and the value behind: "--frames needs a whole number of at
    /// least 1 (got '0')".
    /// </summary>
    private static string? Text(string value) => string.IsNullOrWhiteSpace(value) ? "needs a value that is not empty" : null;

    /// <summary>
    /// The empty test comes first because GetFullPath throws on an empty string, and the user would
    /// then read about an unusable path instead of a missing value.
    /// </summary>
    private static string? FileName(string value) => Text(value) is { } error ? error : PathError(value);

    private static string? Folder(string value) => Text(value) is { } error ? error : PathError(value);

    /// <summary>
    /// Judges only the form of the path, so a file or folder that does not exist yet passes.
    /// LaunchOptions resolves the data folder with GetFullPath again outside any try, which relies
    /// on bad paths having been stopped here.
    /// </summary>
    private static string? PathError(string value)
    {
        if (value.IndexOf('\0') >= 0) return "is not a usable path";
        try
        {
            Path.GetFullPath(value);
            return null;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // PathTooLongException is an IOException, not an ArgumentException, so the filter has
            // to name it separately.
            return "is not a usable path";
        }
    }

    /// <summary>
    /// Case is ignored in the comparison but the value is kept as typed: "Fill" passes for ads and
    /// reaches the game as "Fill".
    /// </summary>
    private static Func<string, string?> OneOf(params string[] allowed) => value =>
        allowed.Contains(value, StringComparer.OrdinalIgnoreCase) ? null : "must be " + string.Join(" or ", allowed);

    /// <summary>
    /// Both bounds are inclusive. A number too big for an int fails to parse and gets the same
    /// message as one out of range. Bounds at the int limits are left out of the message: trees
    /// given 10001 answers "from 0 to 10000", frames given 0 "at least 1". Build later calls
    /// int.Parse on the frames with the same style and culture, so loosening the style here alone
    /// would make it throw.
    /// </summary>
    private static Func<string, string?> WholeNumber(int min, int max) => value =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? null
            : max == int.MaxValue && min == int.MinValue
                ? "needs a whole number"
                : max == int.MaxValue
                    ? $"needs a whole number of at least {min.ToString(CultureInfo.InvariantCulture)}"
                    : $"needs a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>
    /// The invariant culture makes the point the decimal mark on every system: "0.5" and "1e2"
    /// pass, "0,5", "0" and "100.5" do not.
    /// </summary>
    private static string? Speed(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) && float.IsFinite(speed) && speed > 0f && speed <= MaxSpeed
            ? null
            : $"needs a number above 0 and at most {MaxSpeed.ToString(CultureInfo.InvariantCulture)}";
}
