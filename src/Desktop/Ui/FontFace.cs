using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Campfire.Desktop.Ui;

/// <summary>One loaded font with its shaper, answering which characters it draws.</summary>
public sealed class FontFace : IDisposable
{
    private readonly Dictionary<int, bool> coverage = new();

    public FontFace(string name, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
        Shaper = new SKShaper(typeface);
    }

    public string Name { get; }

    public SKTypeface Typeface { get; }

    public SKShaper Shaper { get; }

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
    public bool HasAll(string cluster)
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
        Shaper.Dispose();
        Typeface.Dispose();
    }

    public override string ToString() => Name;

    private static bool IsInvisibleJoiner(int codepoint) => codepoint is 0x200C or 0x200D or 0xFE0F;
}
