/*
 * Estimates the pixel size of wrapped text from character codes alone. Measure splits the text at
 * newlines, then at spaces, and fills lines greedily with widths from Advance, which asks IsWide
 * for the full-em ranges. Widths stay in ems until the return multiplies them by the font size.
 */
using System.Globalization;
using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// A font-free measure for running without a window: wide scripts (Chinese, Japanese, Korean) take one em per
/// character, marks take none, everything else 0.55 em; lines are 1.2 em apart and wrap at spaces, or anywhere
/// when a word is wider than the line.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float LineHeight = 1.2f;

    public Vector2 Measure(string text, float fontSize, float maxWidth, string language)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        // The limit is in ems; a zero, negative or non-finite maxWidth turns wrapping off.
        var limit = float.IsFinite(maxWidth) && maxWidth > 0f ? maxWidth / fontSize : float.PositiveInfinity;
        var space = Advance(' ');
        var widest = 0f;
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            // Counted even when empty, so a trailing newline adds a line of height.
            lines++;
            var line = 0f;
            foreach (var word in paragraph.Split(' '))
            {
                var width = 0f;
                foreach (var c in word) width += Advance(c);
                // The space at a break is dropped. "ab cd" at size 10 and width 20 has limit 2:
                // 1.1 + 0.55 + 1.1 exceeds it, giving (11, 24).
                if (line > 0f && line + space + width > limit)
                {
                    widest = MathF.Max(widest, line);
                    lines++;
                    line = 0f;
                }
                else if (line > 0f)
                {
                    line += space;
                }

                if (width <= limit)
                {
                    line += width;
                    continue;
                }

                foreach (var c in word)
                {
                    var advance = Advance(c);
                    // Without line > 0, a character wider than the limit would first break off an
                    // empty line.
                    if (line > 0f && line + advance > limit)
                    {
                        widest = MathF.Max(widest, line);
                        lines++;
                        line = 0f;
                    }

                    line += advance;
                }
            }

            widest = MathF.Max(widest, line);
        }

        return new Vector2(widest * fontSize, lines * LineHeight * fontSize);
    }

    private static float Advance(char c)
    {
        switch (CharUnicodeInfo.GetUnicodeCategory(c))
        {
            case UnicodeCategory.NonSpacingMark:
            case UnicodeCategory.EnclosingMark:
            case UnicodeCategory.Format:
                return 0f;
        }

        // A surrogate pair arrives as two chars, so it measures 1.1 em.
        return IsWide(c) ? 1f : 0.55f;
    }

    private static bool IsWide(char c) =>
        (c >= '\u1100' && c <= '\u11FF') || (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uAC00' && c <= '\uD7AF') ||
        (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFF60');
}
