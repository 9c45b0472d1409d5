using System.Globalization;
using System.Text;
using Campfire.Engine.Logging;
using SkiaSharp;

namespace Campfire.Desktop.Ui;

/// <summary>
/// Breaks text into lines and shapes it with HarfBuzz. Lines break at spaces and between Chinese or Japanese
/// characters; a word wider than the line breaks between letters (grapheme clusters, never inside one). Each
/// cluster is drawn by the first font of the language's chain that has all its characters; spaces, digits and
/// punctuation stay in the font of the run they are in when it has them, so runs stay long and shaping sees whole
/// words. A character no font draws is logged once.
/// </summary>
public sealed class TextLayoutEngine
{
    private readonly FontLibrary fonts;
    private readonly HashSet<int> reportedMissing = new();
    private readonly List<string> clusters = new();
    private readonly List<(string Text, bool IsSpace)> segments = new();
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

        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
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
        foreach (var run in word.Runs) line.Add(run, word.Ascent, word.Descent);
    }

    private TextLine BreakLongWord(string word, IReadOnlyList<FontFace> chain, float size, float limit, List<TextLine> lines, TextLine line,
        float baseAscent, float baseDescent)
    {
        var elements = new List<string>();
        var enumerator = StringInfo.GetTextElementEnumerator(word);
        while (enumerator.MoveNext()) elements.Add(enumerator.GetTextElement());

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
        var word = new StringBuilder();
        var enumerator = StringInfo.GetTextElementEnumerator(paragraph);
        var previousWasWide = false;
        while (enumerator.MoveNext())
        {
            var element = enumerator.GetTextElement();
            var first = char.ConvertToUtf32(element, 0);
            if (char.IsWhiteSpace(element[0]))
            {
                Flush(word);
                segments.Add((element, true));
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
        segments.Add((word.ToString(), false));
        word.Clear();
    }

    /// <summary>Shapes a word: splits it into runs of one font each and shapes every run.</summary>
    private ShapedWord Shape(string word, IReadOnlyList<FontFace> chain, float size)
    {
        clusters.Clear();
        var enumerator = StringInfo.GetTextElementEnumerator(word);
        while (enumerator.MoveNext()) clusters.Add(enumerator.GetTextElement());

        var runs = new List<ShapedRun>();
        var ascent = 0f;
        var descent = 0f;
        var width = 0f;
        var runText = new StringBuilder();
        FontFace? runFace = null;
        foreach (var cluster in clusters)
        {
            var face = Pick(cluster, runFace, chain);
            if (runFace is not null && face != runFace)
            {
                AddRun(runFace, runText.ToString());
                runText.Clear();
            }

            runFace = face;
            runText.Append(cluster);
        }

        if (runFace is not null && runText.Length > 0) AddRun(runFace, runText.ToString());
        return new ShapedWord(runs, width, ascent, descent);

        void AddRun(FontFace face, string text)
        {
            var result = face.Shaper.Shape(text, face.FontAt(size));
            var glyphs = new ushort[result.Codepoints.Length];
            for (var i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
            runs.Add(new ShapedRun(text, face, size, glyphs, result.Points, result.Width, width));
            width += result.Width;
            var (a, d) = Metrics(face, size);
            ascent = MathF.Max(ascent, a);
            descent = MathF.Max(descent, d);
        }
    }

    private FontFace Pick(string cluster, FontFace? current, IReadOnlyList<FontFace> chain)
    {
        if (current is not null && IsNeutral(cluster) && current.HasAll(cluster)) return current;
        foreach (var face in chain)
        {
            if (face.HasAll(cluster)) return face;
        }

        var first = char.ConvertToUtf32(cluster, 0);
        foreach (var face in chain)
        {
            if (face.Has(first)) return face;
        }

        if (reportedMissing.Add(first)) Log.Warning($"No font draws U+{first:X4} ('{cluster}')");
        return current ?? chain[0];
    }

    private float SpaceWidth(string space, FontFace preferred, IReadOnlyList<FontFace> chain, float size)
    {
        var face = preferred.HasAll(space) ? preferred : chain.FirstOrDefault(f => f.HasAll(space)) ?? preferred;
        return face.Shaper.Shape(space, face.FontAt(size)).Width;
    }

    private static (float Ascent, float Descent) Metrics(FontFace face, float size)
    {
        var metrics = face.FontAt(size).Metrics;
        return (-metrics.Ascent, metrics.Descent);
    }

    /// <summary>Spaces, digits, punctuation and symbols: they take the font of the text around them.</summary>
    private static bool IsNeutral(string cluster)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(cluster, 0);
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

    /// <summary>Marks that never start a line: they stay with the character before them.</summary>
    private static bool IsClosingPunctuation(char c) =>
        c is '。' or '、' or '，' or '．' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '…' or '!' or '?' or '.' or ',' or ':' or ';' or ')' or 'ー';
}
