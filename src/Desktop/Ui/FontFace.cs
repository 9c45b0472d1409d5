using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Campfire.Desktop.Ui;

/// <summary>One loaded font with its shaper, answering which characters it draws.</summary>
public sealed class FontFace : IDisposable
{
    private readonly Dictionary<int, bool> coverage = new();
    private SKFont? font;

    public FontFace(string name, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
        Shaper = new SKShaper(typeface);
    }

    public string Name { get; }

    public SKTypeface Typeface { get; }

    public SKShaper Shaper { get; }

    /// <summary>
    /// The face's one font object set to a size: text is laid out and drawn on one thread, one run at a time, so
    /// a font need not be made for every run.
    /// </summary>
    public SKFont FontAt(float size)
    {
        font ??= new SKFont(Typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };
        if (font.Size != size) font.Size = size;
        return font;
    }

    public bool Has(int codepoint)
    {
        if (!coverage.TryGetValue(codepoint, out var has))
        {
            has = Typeface.GetGlyph(codepoint) != 0;
            coverage[codepoint] = has;
        }

        return has;
    }

    /// <summary>Draws every character of a cluster (a letter with its marks).</summary>
    public bool HasAll(string cluster) => HasAll(cluster.AsSpan());

    /// <inheritdoc cref="HasAll(string)"/>
    public bool HasAll(ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            if (IsInvisibleJoiner(rune.Value)) continue;
            if (!Has(rune.Value)) return false;
        }

        return true;
    }

    public void Dispose()
    {
        font?.Dispose();
        Shaper.Dispose();
        Typeface.Dispose();
    }

    public override string ToString() => Name;

    private static bool IsInvisibleJoiner(int codepoint) => codepoint is 0x200C or 0x200D or 0xFE0F;
}
