using System.Diagnostics;
using System.Globalization;
using System.Text;
using Campfire.Engine.Logging;

namespace Campfire.Desktop.DevTools;

/// <summary>
/// Saves what the window shows at a named moment as a PNG in one folder, numbered in order, with the day and the
/// moment's name in the file name. The picture is taken from the display (ImageMagick's import), so it is the
/// frame as shown, interface and all.
/// </summary>
public sealed class MomentShots
{
    private readonly string folder;
    private int taken;

    public MomentShots(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        // A relaunch numbers its pictures on from the run before it in the same folder.
        taken = Directory.GetFiles(folder, "*.png").Length;
    }

    public IList<string> Saved { get; } = new List<string>();

    /// <summary>The file name for the <paramref name="number"/>th moment: "007-day2-first-trees-felled.png".</summary>
    public static string FileName(int number, int day, string moment)
    {
        var slug = new StringBuilder();
        foreach (var character in moment.ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(character)) slug.Append(character);
            else if (slug.Length > 0 && slug[^1] != '-') slug.Append('-');
        }

        return string.Create(CultureInfo.InvariantCulture, $"{number:000}-day{day}-{slug.ToString().Trim('-')}.png");
    }

    /// <summary>Saves the window's area of the display; false, with one error line, when the picture could not be taken.</summary>
    public bool Take(string moment, int day, WindowPoints window)
    {
        var path = Path.Combine(folder, FileName(++taken, day, moment));
        var crop = string.Create(CultureInfo.InvariantCulture, $"{window.WindowWidth}x{window.WindowHeight}+{(int)window.WindowOrigin.X}+{(int)window.WindowOrigin.Y}");
        var start = new ProcessStartInfo("import") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-window", "root", "-crop", crop, "+repage", path }) start.ArgumentList.Add(arg);
        try
        {
            using var import = Process.Start(start) ?? throw new InvalidOperationException("import did not start");
            var errors = import.StandardError.ReadToEnd();
            import.WaitForExit();
            if (import.ExitCode != 0 || !File.Exists(path))
            {
                Log.Error($"The picture of \"{moment}\" could not be saved: {errors.Trim()}");
                return false;
            }
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"The picture of \"{moment}\" could not be saved: {ex.Message}");
            return false;
        }

        Saved.Add(path);
        return true;
    }
}
