using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// A text in a box: size, colour, alignment and wrapping. With auto-size the text shrinks from its font size, one
/// unit at a time, until it fits the box or reaches the minimum. Labels are not raycast targets unless told.
/// </summary>
public sealed class Label : Graphic
{
    private string text = string.Empty;
    private float fontSize = 32f;
    private float minFontSize = 10f;
    private FitKey fitKey;
    private float fittedSize = -1f;

    public Label()
        : base(raycastTarget: false)
    {
    }

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>The size in canvas units; the largest size when auto-sizing.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = MathF.Max(0f, value);
    }

    public UIAlignment Alignment { get; set; } = UIAlignment.MiddleCenter;

    /// <summary>Breaks lines to the box's width; otherwise only at explicit line breaks.</summary>
    public bool Wrap { get; set; } = true;

    public bool AutoSize { get; set; }

    public float MinFontSize
    {
        get => minFontSize;
        set => minFontSize = MathF.Max(1f, value);
    }

    /// <summary>The language the text is written in (an English name); none means the current language.</summary>
    public string? Language { get; set; }

    /// <summary>The size the text is drawn at after auto-sizing, in canvas units.</summary>
    public float ResolvedFontSize => AutoSize && fittedSize >= 0f ? fittedSize : fontSize;

    /// <summary>Fits the text to a box; measuring again only when the text, sizes, box or language changed.</summary>
    internal void FitTo(Vector2 box, ITextMeasurer measurer, string language)
    {
        if (!AutoSize) return;
        var key = new FitKey(text, fontSize, minFontSize, Wrap, box, language, measurer);
        if (fittedSize >= 0f && key == fitKey) return;
        fitKey = key;
        fittedSize = FittingSize(box, measurer, language);
    }

    private float FittingSize(Vector2 box, ITextMeasurer measurer, string language)
    {
        var wrapWidth = Wrap ? box.X : float.PositiveInfinity;
        var size = MathF.Floor(fontSize);
        var floor = MathF.Min(minFontSize, fontSize);
        for (; size > floor; size--)
        {
            var measured = measurer.Measure(text, size, wrapWidth, language);
            if (measured.X <= box.X + 0.01f && measured.Y <= box.Y + 0.01f && WordsFitWhole(size, wrapWidth, measurer, language)) return size;
        }

        return floor;
    }

    /// <summary>A size at which wrapping would break a word between its letters is too big while a smaller one is left.</summary>
    private bool WordsFitWhole(float size, float wrapWidth, ITextMeasurer measurer, string language)
    {
        if (!float.IsFinite(wrapWidth)) return true;
        foreach (var word in SpacedWords.Of(text))
        {
            if (measurer.Measure(word, size, float.PositiveInfinity, language).X > wrapWidth + 0.01f) return false;
        }

        return true;
    }

    private readonly record struct FitKey(string Text, float Size, float Min, bool Wrap, Vector2 Box, string Language, ITextMeasurer Measurer);
}
