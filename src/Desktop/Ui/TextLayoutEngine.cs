using System.Globalization;
using System.Text;
using Campfire.Engine.Logging;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Campfire.Desktop.Ui;

/// <summary>
/// Breaks text into lines and shapes it with HarfBuzz. Lines break at spaces, between Chinese or Japanese
/// characters (never before closing punctuation) and between the words of Thai and the other scripts written
/// without spaces; a word wider than the line breaks between letters (grapheme clusters, never inside one, and
/// never off a Thai vowel that belongs to its consonant). Each
/// cluster is drawn by the first font of the language's chain that has all its characters; spaces, digits and
/// punctuation stay in the font of the run they are in when it has them, so runs stay long and shaping sees whole
/// words. A character no font draws is logged once.
/// </summary>
public sealed class TextLayoutEngine : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly HashSet<int> reportedMissing = new();
    private readonly List<(string Text, bool IsSpace)> segments = new();
    private readonly List<int> breaks = new();
    private readonly List<(int Start, int Length)> clusterSpans = new();
    private readonly StringBuilder wordText = new();
    private readonly HarfBuzzSharp.Buffer shaping = new();
    private readonly Dictionary<(FontFace Face, float Size), float> spaceWidths = new();
    private Dictionary<LayoutKey, TextLayout> recent = new();
    private Dictionary<LayoutKey, TextLayout> older = new();

    public TextLayoutEngine(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>Lays text out at a size in pixels, wrapped to <paramref name="maxWidth"/> (infinity for no wrapping).</summary>
    /// <remarks>
    /// Auto-sizing measures a label at the size it is then drawn at, and a label's text often comes back (a count
    /// going up and down, a notice shown again), so the layouts last asked for are kept: a layout used in the
    /// last <see cref="KeptLayouts"/> to <c>2 x</c> that many asked for is not made again.
    /// </remarks>
    public TextLayout Layout(string text, float size, float maxWidth, string language)
    {
        var key = new LayoutKey(text, size, float.IsFinite(maxWidth) && maxWidth > 0f ? maxWidth : float.PositiveInfinity, language);
        if (recent.TryGetValue(key, out var kept)) return kept;
        if (older.Remove(key, out kept))
        {
            Keep(key, kept);
            return kept;
        }

        var made = LayOut(text, size, maxWidth, language);
        Keep(key, made);
        return made;
    }

    public void Dispose() => shaping.Dispose();

    /// <summary>How many layouts make one generation of the kept ones.</summary>
    public const int KeptLayouts = 512;

    private void Keep(LayoutKey key, TextLayout laidOut)
    {
        if (recent.Count >= KeptLayouts)
        {
            (older, recent) = (recent, older);
            recent.Clear();
        }

        recent[key] = laidOut;
    }

    private TextLayout LayOut(string text, float size, float maxWidth, string language)
    {
        var chain = fonts.ChainFor(language);
        var lines = new List<TextLine>();
        if (size <= 0f || chain.Count == 0) return new TextLayout(lines);
        var limit = float.IsFinite(maxWidth) && maxWidth > 0f ? maxWidth : float.PositiveInfinity;
        var (baseAscent, baseDescent) = Metrics(chain[0], size);

        var whole = text.Replace("\r\n", "\n", StringComparison.Ordinal);
        var paragraphs = whole.Contains('\n') ? whole.Split('\n') : null;
        for (var p = 0; p < (paragraphs?.Length ?? 1); p++)
        {
            var paragraph = paragraphs?[p] ?? whole;
            var line = NewLine(lines, baseAscent, baseDescent);
            var pendingSpace = 0f;
            FontFace? lastFace = null;
            Segment(paragraph);
            foreach (var (segment, isSpace) in segments)
            {
                if (isSpace)
                {
                    if (!line.IsEmpty) pendingSpace += SpaceWidth(segment, lastFace ?? chain[0], chain, size);
                    continue;
                }

                var word = Shape(segment, chain, size);
                if (word.Runs.Count > 0) lastFace = word.Runs[^1].Face;
                var needed = line.IsEmpty ? word.Width : line.Width + pendingSpace + word.Width;
                if (needed <= limit)
                {
                    Append(line, word, line.IsEmpty ? 0f : pendingSpace);
                }
                else if (word.Width <= limit)
                {
                    line = NewLine(lines, baseAscent, baseDescent);
                    Append(line, word, 0f);
                }
                else
                {
                    // Wider than a whole line: break it between clusters.
                    if (!line.IsEmpty) line = NewLine(lines, baseAscent, baseDescent);
                    line = BreakLongWord(segment, chain, size, limit, lines, line, baseAscent, baseDescent);
                }

                pendingSpace = 0f;
            }
        }

        return new TextLayout(lines);
    }

    private static TextLine NewLine(List<TextLine> lines, float ascent, float descent)
    {
        var line = new TextLine();
        line.Grow(ascent, descent);
        lines.Add(line);
        return line;
    }

    private static void Append(TextLine line, ShapedWord word, float spaceBefore)
    {
        if (spaceBefore > 0f) line.AddSpace(spaceBefore);
        var runs = word.Runs;
        for (var i = 0; i < runs.Count; i++) line.Add(runs[i], word.Ascent, word.Descent);
    }

    private TextLine BreakLongWord(string word, IReadOnlyList<FontFace> chain, float size, float limit, List<TextLine> lines, TextLine line,
        float baseAscent, float baseDescent)
    {
        var elements = new List<string>();
        var enumerator = StringInfo.GetTextElementEnumerator(word);
        while (enumerator.MoveNext())
        {
            var element = enumerator.GetTextElement();
            if (elements.Count > 0 && StaysWithPrevious(elements[^1][^1], element)) elements[^1] += element;
            else elements.Add(element);
        }

        var piece = new StringBuilder();
        ShapedWord? fitted = null;
        foreach (var element in elements)
        {
            piece.Append(element);
            var shaped = Shape(piece.ToString(), chain, size);
            if (shaped.Width <= limit || fitted is null)
            {
                fitted = shaped;
                continue;
            }

            Append(line, fitted, 0f);
            line = NewLine(lines, baseAscent, baseDescent);
            piece.Clear().Append(element);
            fitted = Shape(element, chain, size);
        }

        if (fitted is not null) Append(line, fitted, 0f);
        return line;
    }

    /// <summary>Splits a paragraph into words and spaces; each Chinese or Japanese character is a word of its own.</summary>
    private void Segment(string paragraph)
    {
        segments.Clear();
        var word = wordText.Clear();
        var previousWasWide = false;
        var text = paragraph.AsSpan();
        for (var at = 0; at < text.Length;)
        {
            var element = text.Slice(at, StringInfo.GetNextTextElementLength(text[at..]));
            at += element.Length;
            var first = FirstCodepoint(element);
            if (char.IsWhiteSpace(element[0]))
            {
                Flush(word);
                segments.Add((element is " " ? " " : element.ToString(), true));
                previousWasWide = false;
                continue;
            }

            var wide = BreaksAround(first);
            var closing = IsClosingPunctuation(element[0]);
            if ((wide || previousWasWide) && !closing) Flush(word);
            word.Append(element);
            previousWasWide = wide || (closing && previousWasWide);
        }

        Flush(word);
    }

    private void Flush(StringBuilder word)
    {
        if (word.Length == 0) return;
        var text = word.ToString();
        word.Clear();
        if (!HasUnspacedScript(text))
        {
            segments.Add((text, false));
            return;
        }

        // Thai and its neighbours put no spaces between words: the pieces between the breaks the Unicode
        // library finds are words, packed on a line like any others but with nothing between them.
        breaks.Clear();
        if (!IcuLineBreaks.TryFind(text, "th", breaks))
        {
            segments.Add((text, false));
            return;
        }

        var start = 0;
        foreach (var at in breaks)
        {
            if (at <= start || !ThaiBreakAllowed(text, at)) continue;
            segments.Add((text[start..at], false));
            start = at;
        }

        segments.Add((text[start..], false));
    }

    /// <summary>Thai, Lao, Burmese and Khmer: scripts whose words run together without spaces.</summary>
    private static bool HasUnspacedScript(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u0E00' and <= '\u0EFF' or >= '\u1000' and <= '\u109F' or >= '\u1780' and <= '\u17FF') return true;
        }

        return false;
    }

    /// <summary>Shapes a word: splits it into runs of one font each and shapes every run.</summary>
    private ShapedWord Shape(string word, IReadOnlyList<FontFace> chain, float size)
    {
        clusterSpans.Clear();
        for (var at = 0; at < word.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(word.AsSpan(at));
            clusterSpans.Add((at, length));
            at += length;
        }

        var runs = new List<ShapedRun>(1);
        var ascent = 0f;
        var descent = 0f;
        var width = 0f;
        var runStart = 0;
        FontFace? runFace = null;
        foreach (var (start, length) in clusterSpans)
        {
            var face = Pick(word.AsSpan(start, length), runFace, chain);
            if (runFace is not null && face != runFace)
            {
                AddRun(runFace, word[runStart..start]);
                runStart = start;
            }

            runFace = face;
        }

        // A word in one font, the most common, is shaped from the word's own text.
        if (runFace is not null && runStart < word.Length) AddRun(runFace, runStart == 0 ? word : word[runStart..]);
        return new ShapedWord(runs, width, ascent, descent);

        void AddRun(FontFace face, string text)
        {
            var result = ShapeRun(face, text, size);
            var glyphs = new ushort[result.Codepoints.Length];
            for (var i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
            runs.Add(new ShapedRun(text, face, size, glyphs, result.Points, result.Width, width));
            width += result.Width;
            var (a, d) = Metrics(face, size);
            ascent = MathF.Max(ascent, a);
            descent = MathF.Max(descent, d);
        }
    }

    private FontFace Pick(ReadOnlySpan<char> cluster, FontFace? current, IReadOnlyList<FontFace> chain)
    {
        if (current is not null && IsNeutral(cluster) && current.HasAll(cluster)) return current;
        for (var i = 0; i < chain.Count; i++)
        {
            if (chain[i].HasAll(cluster)) return chain[i];
        }

        var first = FirstCodepoint(cluster);
        for (var i = 0; i < chain.Count; i++)
        {
            if (chain[i].Has(first)) return chain[i];
        }

        if (reportedMissing.Add(first)) Log.Warning($"No font draws U+{first:X4} ('{cluster.ToString()}')");
        return current ?? chain[0];
    }

    private static int FirstCodepoint(ReadOnlySpan<char> text) =>
        Rune.DecodeFromUtf16(text, out var rune, out _) == System.Buffers.OperationStatus.Done ? rune.Value : text[0];

    private float SpaceWidth(string space, FontFace preferred, IReadOnlyList<FontFace> chain, float size)
    {
        var face = preferred.HasAll(space) ? preferred : chain.FirstOrDefault(f => f.HasAll(space)) ?? preferred;
        if (space != " ") return ShapeRun(face, space, size).Width;
        if (spaceWidths.TryGetValue((face, size), out var width)) return width;
        // Sizes are many for text that is auto-sized or drawn in the world; the widths are cheap to find again.
        if (spaceWidths.Count >= KeptLayouts) spaceWidths.Clear();
        width = ShapeRun(face, space, size).Width;
        spaceWidths[(face, size)] = width;
        return width;
    }

    /// <summary>Shapes one run of one font through a buffer kept for the purpose, not one made per run.</summary>
    private SKShaper.Result ShapeRun(FontFace face, string text, float size)
    {
        shaping.ClearContents();
        shaping.AddUtf16(text);
        shaping.GuessSegmentProperties();
        return face.Shaper.Shape(shaping, face.FontAt(size));
    }

    private static (float Ascent, float Descent) Metrics(FontFace face, float size)
    {
        var metrics = face.FontAt(size).Metrics;
        return (-metrics.Ascent, metrics.Descent);
    }

    /// <summary>Spaces, digits, punctuation and symbols: they take the font of the text around them.</summary>
    private static bool IsNeutral(ReadOnlySpan<char> cluster)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(FirstCodepoint(cluster));
        return category is UnicodeCategory.SpaceSeparator or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.OtherPunctuation
            or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation or UnicodeCategory.DashPunctuation
            or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.MathSymbol
            or UnicodeCategory.CurrencySymbol or UnicodeCategory.OtherSymbol or UnicodeCategory.ConnectorPunctuation;
    }

    private readonly record struct LayoutKey(string Text, float Size, float MaxWidth, string Language);

    /// <summary>Chinese characters and kana: a line may break before or after any of them.</summary>
    private static bool BreaksAround(int codepoint) =>
        (codepoint >= 0x3040 && codepoint <= 0x30FF) || (codepoint >= 0x3400 && codepoint <= 0x4DBF) ||
        (codepoint >= 0x4E00 && codepoint <= 0x9FFF) || (codepoint >= 0xF900 && codepoint <= 0xFAFF) ||
        (codepoint >= 0x20000 && codepoint <= 0x3FFFF);

    /// <summary>
    /// Thai letters a line never breaks between even inside a word: a vowel written before its consonant stays
    /// with it, and the vowels and signs written after one (as letters of their own, not marks) stay with it too.
    /// </summary>
    private static bool StaysWithPrevious(char last, ReadOnlySpan<char> element)
    {
        if (last is >= '\u0E40' and <= '\u0E44') return true;
        return element[0] is '\u0E30' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E2F' or '\u0E46' || element.Contains('\u0E4C');
    }

    /// <summary>
    /// The same rule for a break the dictionary found: it also never comes before a letter silenced by the
    /// thanthakhat, which closes the syllable before it (the library's dictionary lacks many borrowed words).
    /// </summary>
    private static bool ThaiBreakAllowed(string text, int at)
    {
        var next = text.AsSpan(at, StringInfo.GetNextTextElementLength(text.AsSpan(at)));
        return !StaysWithPrevious(text[at - 1], next);
    }

    /// <summary>Marks that never start a line: they stay with the character before them.</summary>
    private static bool IsClosingPunctuation(char c) =>
        c is '。' or '、' or '，' or '．' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '…' or '!' or '?' or '.' or ',' or ':' or ';' or ')' or 'ー';
}
