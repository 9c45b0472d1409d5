/*
 * Lets window tests judge a captured frame by colour. CountNear, DistinctColors and Centroid all
 * walk the frame through All, and the two that match a colour use Distance with an inclusive
 * tolerance, so 0 accepts only equal red, green and blue. Alpha plays no part in any of these
 * measurements.
 */
using Campfire.Desktop.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Campfire.Desktop.Tests;

/// <summary>Small measurements on captured pictures.</summary>
public static class Pixels
{
    /// <summary>The largest difference of any channel, 0..255.</summary>
    public static int Distance(RaylibColor a, RaylibColor b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    public static RaylibColor From(Campfire.Engine.Color color) => ColorConversion.ToRaylib(color);

    public static float Brightness(RaylibColor c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// Yields lazily, row by row from y = 0, so each enumeration reads the frame again.
    /// </summary>
    public static IEnumerable<(int X, int Y, RaylibColor Color)> All(CapturedFrame frame)
    {
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++) yield return (x, y, frame[x, y]);
        }
    }

    public static int CountNear(CapturedFrame frame, RaylibColor color, int tolerance) =>
        All(frame).Count(p => Distance(p.Color, color) <= tolerance);

    public static int DistinctColors(CapturedFrame frame) =>
        All(frame).Select(p => (p.Color.R, p.Color.G, p.Color.B)).Distinct().Count();

    /// <summary>The mean position of the pixels near a colour; null when there are none.</summary>
    public static (float X, float Y)? Centroid(CapturedFrame frame, RaylibColor color, int tolerance, Func<int, int, bool>? where = null)
    {
        // Doubles keep the sums exact: the x values of a full 720 x 1280 frame add up to
        // 331,315,200, past the 16,777,216 up to which a float holds every whole number.
        double sumX = 0, sumY = 0;
        var count = 0;
        foreach (var (x, y, c) in All(frame))
        {
            if (where is not null && !where(x, y)) continue;
            if (Distance(c, color) > tolerance) continue;
            sumX += x;
            sumY += y;
            count++;
        }

        return count == 0 ? null : ((float)(sumX / count), (float)(sumY / count));
    }

    public static string Describe(RaylibColor c) => $"({c.R}, {c.G}, {c.B})";
}
