using SkiaSharp;

namespace Campfire.Desktop.Ui;

/// <summary>
/// Characters of one font (<paramref name="Text"/>), shaped: glyph ids and their positions (x from the run's start,
/// y from the baseline, down), the run's advance, and where the run starts on its line.
/// </summary>
public sealed record ShapedRun(string Text, FontFace Face, float Size, ushort[] Glyphs, SKPoint[] Positions, float Width, float X)
{
    public ShapedRun At(float x) => this with { X = x };
}
