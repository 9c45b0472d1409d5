using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Desktop.Ui;

/// <summary>Measures labels with the real fonts and the same line breaking the window draws with.</summary>
public sealed class SkiaTextMeasurer : ITextMeasurer
{
    private readonly TextLayoutEngine layout;

    public SkiaTextMeasurer(TextLayoutEngine layout) => this.layout = layout;

    public Vector2 Measure(string text, float fontSize, float maxWidth, string language)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        var laidOut = layout.Layout(text, fontSize, maxWidth, language);
        return new Vector2(laidOut.Width, laidOut.Height);
    }
}
