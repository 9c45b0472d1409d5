namespace Campfire.Desktop.Rendering;

/// <summary>
/// The ground's repeating pattern as pixels: soft mottling of a few sizes, short blades of grass lying every way
/// and small tufts, each pixel a factor around 1 that darkens or brightens the ground's own colour (stored at half,
/// so 128 leaves it as it is). It wraps at its edges, so the repeats join without a seam. The same seed draws
/// the same pattern.
/// </summary>
public static class GroundPattern
{
    public const int DefaultSize = 256;

    /// <summary>The world units one repeat of the pattern covers.</summary>
    public const float WorldSize = 4f;

    private const int Seed = 1234;

    /// <summary>RGBA bytes, row by row, of a square pattern <paramref name="size"/> pixels wide (a power of two).</summary>
    public static byte[] Pixels(int size = DefaultSize)
    {
        if (size < 16 || (size & (size - 1)) != 0) throw new ArgumentOutOfRangeException(nameof(size), size, "A power of two of at least 16");
        var factor = new float[size * size];
        var warmth = new float[size * size];
        Mottle(factor, size);
        var random = new Random(Seed);
        var blades = size * size / 70;
        for (var i = 0; i < blades; i++)
        {
            var light = random.NextDouble() < 0.45;
            Blade(factor, warmth, size, random.NextSingle() * size, random.NextSingle() * size,
                random.NextSingle() * MathF.Tau, 2.5f + random.NextSingle() * 4f, light ? 0.16f : -0.2f, light ? 1f : -1f);
        }

        var tufts = size * size / 1600;
        for (var i = 0; i < tufts; i++)
        {
            var x = random.NextSingle() * size;
            var y = random.NextSingle() * size;
            var stalks = 5 + random.Next(4);
            for (var s = 0; s < stalks; s++)
            {
                var angle = s * MathF.Tau / stalks + random.NextSingle() * 0.5f;
                Blade(factor, warmth, size, x, y, angle, 4f + random.NextSingle() * 3f, 0.22f, 1f);
            }

            // The tuft's shade at its root.
            Blade(factor, warmth, size, x, y + 1f, 0f, 1.5f, -0.25f, -1f);
        }

        var pixels = new byte[size * size * 4];
        for (var i = 0; i < factor.Length; i++)
        {
            var f = Math.Clamp(factor[i], 0.55f, 1.5f);
            var w = Math.Clamp(warmth[i], -1f, 1f) * 0.05f;
            pixels[i * 4] = Store(f * (1f + w));
            pixels[i * 4 + 1] = Store(f);
            pixels[i * 4 + 2] = Store(f * (1f - w));
            pixels[i * 4 + 3] = 255;
        }

        return pixels;
    }

    private static byte Store(float factor) => (byte)Math.Clamp(MathF.Round(factor * 128f), 0f, 255f);

    /// <summary>Three sizes of smooth noise that wraps at the edges.</summary>
    private static void Mottle(float[] factor, int size)
    {
        Array.Fill(factor, 1f);
        var random = new Random(Seed + 1);
        foreach (var (cells, amount) in new[] { (4, 0.1f), (8, 0.07f), (32, 0.05f) })
        {
            var grid = new float[cells * cells];
            for (var i = 0; i < grid.Length; i++) grid[i] = random.NextSingle() * 2f - 1f;
            var step = (float)size / cells;
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var gx = x / step;
                    var gy = y / step;
                    var x0 = (int)gx;
                    var y0 = (int)gy;
                    var tx = Smooth(gx - x0);
                    var ty = Smooth(gy - y0);
                    var x1 = (x0 + 1) % cells;
                    var y1 = (y0 + 1) % cells;
                    var top = Lerp(grid[y0 * cells + x0], grid[y0 * cells + x1], tx);
                    var bottom = Lerp(grid[y1 * cells + x0], grid[y1 * cells + x1], tx);
                    factor[y * size + x] += amount * Lerp(top, bottom, ty);
                }
            }
        }
    }

    /// <summary>A short soft stroke from a point along an angle, wrapping at the edges.</summary>
    private static void Blade(float[] factor, float[] warmth, int size, float x, float y, float angle, float length, float amount, float warm)
    {
        var dx = MathF.Cos(angle);
        var dy = MathF.Sin(angle);
        var steps = (int)MathF.Ceiling(length * 2f);
        for (var s = 0; s <= steps; s++)
        {
            var along = s / 2f;
            // Thinner and fainter towards the tip.
            var fade = 1f - along / (length + 1f);
            var px = (int)MathF.Floor(x + dx * along);
            var py = (int)MathF.Floor(y + dy * along);
            var index = Wrap(py, size) * size + Wrap(px, size);
            factor[index] += amount * fade * 0.5f;
            warmth[index] += warm * fade * 0.5f;
        }
    }

    private static int Wrap(int value, int size) => value & (size - 1);

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
