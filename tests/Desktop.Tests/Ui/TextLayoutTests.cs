/*
 * Lays out short texts in several scripts and checks the glyphs, the faces chosen, the places
 * where lines break and the measured sizes. A layout holds lines, a line holds runs, and a run is
 * a piece of text shaped with one face. The helpers at the end unwrap that structure for texts
 * meant to stay on one line. xUnit creates a new instance for each test case, so each one loads
 * the fonts, builds its own engine and disposes both.
 */
using System.Globalization;
using Campfire.Desktop.Ui;

namespace Campfire.Desktop.Tests.Ui;

/// <summary>Shaping and line breaking with the committed fonts; no window needed.</summary>
public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// The fonts are read from beside the test assembly, so they must be copied to the output
    /// folder.
    /// </summary>
    private readonly FontLibrary fonts = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
    private readonly TextLayoutEngine layout;

    public TextLayoutTests() => layout = new TextLayoutEngine(fonts);

    public void Dispose()
    {
        // The engine was built on the font library, so it goes first.
        layout.Dispose();
        fonts.Dispose();
    }

    [Fact]
    public void EveryFontIsCommittedAndLoads() => Assert.Equal(6, fonts.Count);

    /// <summary>What the screens' glyph check looks for: a character no font of the chain has is shaped to glyph 0.</summary>
    [Theory]
    [InlineData("ب", "English")]
    [InlineData("Day 龘", "Japanese")]
    [InlineData("ஆ", "Hindi")]
    public void ACharacterNoFontOfTheChainHasComesOutAsTheEmptyGlyph(string text, string language)
    {
        var runs = layout.Layout(text, 32f, float.PositiveInfinity, language).Lines.SelectMany(l => l.Runs).ToList();
        Assert.Contains(runs, r => r.Glyphs.Contains((ushort)0));
        // Letters beside the missing character must still get real glyphs: in "Day 龘" only the
        // last character may come out empty.
        Assert.DoesNotContain(runs, r => r.Text.Any(char.IsAsciiLetter) && r.Glyphs.Contains((ushort)0));
    }

    [Theory]
    [InlineData("स्व")]
    [InlineData("न्द")]
    [InlineData("क्ष")]
    public void DevanagariConsonantsJoinIntoConjuncts(string cluster)
    {
        var run = SingleRun(cluster, "Hindi");
        Assert.Equal("NotoSansDevanagari-Regular", run.Face.Name);
        // Each cluster is three characters: consonant, virama, consonant. Fewer than three glyphs
        // means the shaper joined them.
        Assert.True(run.Glyphs.Length < cluster.Length, $"{cluster} gave {run.Glyphs.Length} glyphs for {cluster.Length} characters");
    }

    [Fact]
    public void TheDevanagariVowelSignIIsDrawnBeforeItsConsonant()
    {
        var run = SingleRun("कि", "Hindi");
        // The text stores the consonant first and the vowel sign second, but the sign is drawn on
        // the left, so the consonant's glyph is expected at index 1.
        var ka = run.Face.Typeface.GetGlyph('क');
        Assert.Equal(2, run.Glyphs.Length);
        Assert.NotEqual(ka, run.Glyphs[0]);
        Assert.Equal(ka, run.Glyphs[1]);
        Assert.True(run.Positions[0].X < run.Positions[1].X);
    }

    [Theory]
    [InlineData("สู่", "ส")]
    [InlineData("ต้", "ต")]
    [InlineData("ป์", "ป")]
    public void ThaiMarksSitOnTheirLetterWithoutAdvancing(string marked, string bare)
    {
        var withMarks = SingleRun(marked, "Thai");
        var alone = SingleRun(bare, "Thai");
        // "สู่" is a letter with two marks: three glyphs, yet as wide as "ส" alone to one decimal.
        Assert.Equal(alone.Width, withMarks.Width, 1);
        Assert.Equal(marked.Length, withMarks.Glyphs.Length);
    }

    [Fact]
    public void APunctuationMarkTheScriptsFontLacksComesFromTheNextFontInTheChain()
    {
        var line = Assert.Single(layout.Layout("ไทย: ยินดี", 30, float.PositiveInfinity, "Thai").Lines);
        // The colon splits the line into three runs: Thai, the fallback face for the colon, then
        // Thai again.
        Assert.Equal(new[] { "NotoSansThai-Regular", "NotoSans-Regular", "NotoSansThai-Regular" }, line.Runs.Select(r => r.Face.Name));
    }

    [Fact]
    public void ChineseJapaneseAndKoreanEachUseTheirOwnFaceAlsoForTheDigitsAmongThem()
    {
        // Faces lists each face once, so a digit taken from another font would show up as a second
        // name.
        Assert.Equal(new[] { "NotoSansCJKjp-Regular" }, Faces("レベル 3", "Japanese"));
        Assert.Equal(new[] { "NotoSansCJKsc-Regular" }, Faces("等级 3", "Chinese"));
        Assert.Equal(new[] { "NotoSansCJKkr-Regular" }, Faces("레벨 3", "Korean"));
        Assert.Equal(new[] { "NotoSans-Regular" }, Faces("Tiếng Việt", "Vietnamese"));
        // The language decides here, not the characters: Japanese text laid out as Chinese takes
        // the Chinese face.
        Assert.Equal(new[] { "NotoSansCJKsc-Regular" }, Faces("日本語", "Chinese"));
    }

    [Theory]
    [InlineData("Welcome to the camp!", "English", 160f)]
    [InlineData("欢迎来到营地！", "Chinese", 70f)]
    [InlineData("ยินดีต้อนรับสู่แคมป์!", "Thai", 90f)]
    public void LinesBreakWithinTheWidthAndNeverSplitALetterFromItsMarks(string text, string language, float width)
    {
        var laidOut = layout.Layout(text, 30, width, language);

        Assert.True(laidOut.Lines.Count > 1);
        Assert.All(laidOut.Lines, line => Assert.True(line.Width <= width + 0.01f, $"a line of {line.Width}"));
        Assert.True(laidOut.Height >= laidOut.Lines.Count * 30f);
        // The first character of each line shows whether a break cut a mark from its letter or
        // pushed closing punctuation onto a new line.
        var starts = laidOut.Lines.Select(line => line.Runs[0].Text[0]).ToArray();
        Assert.All(starts, start => Assert.NotEqual(UnicodeCategory.NonSpacingMark, CharUnicodeInfo.GetUnicodeCategory(start)));
        Assert.DoesNotContain('！', starts);
        Assert.DoesNotContain('!', starts);
        // The runs must give back the text with its spaces removed, so no character may be lost or
        // repeated at a break.
        Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal), string.Concat(laidOut.Lines.SelectMany(l => l.Runs).Select(r => r.Text)));
    }

    /// <summary>
    /// Lines break only between the units given (split by '|'; a unit of spaces may be dropped at a break):
    /// Thai between its words though it writes no spaces, Chinese and Japanese between characters but never
    /// before closing punctuation, Korean at its spaces.
    /// </summary>
    [Theory]
    [InlineData("ยินดี|ต้อนรับ|สู่|แคมป์!", "Thai", 90f)]
    [InlineData("เก็บ|ไม้| |ก่อน|ค่ำ", "Thai", 70f)]
    [InlineData("ไฟ|ใกล้|จะ|ดับ| |เติม|ไม้|ที่|กอง|ไฟ", "Thai", 80f)]
    [InlineData("こ|れ|は|テ|ス|ト|で|す。", "Japanese", 70f)]
    [InlineData("欢|迎|来|到|营|地！", "Chinese", 70f)]
    [InlineData("캠프에| |오신| |것을| |환영합니다", "Korean", 160f)]
    public void LinesBreakOnlyBetweenWords(string units, string language, float width)
    {
        var parts = units.Split('|');
        var text = string.Concat(parts);
        var laidOut = layout.Layout(text, 30, width, language);

        Assert.True(laidOut.Lines.Count > 1, $"one line of {laidOut.Width}");
        Assert.All(laidOut.Lines, line => Assert.True(line.Width <= width + 0.01f, $"a line of {line.Width}"));
        // Holds the character counts, spaces left out, at which a line may end. The Korean case,
        // with words of 3, 2, 2 and 5 characters, allows 3, 5, 7 and 12.
        var allowed = new HashSet<int>();
        var offset = 0;
        foreach (var part in parts.Where(p => !string.IsNullOrWhiteSpace(p)))
        {
            offset += part.Length;
            allowed.Add(offset);
        }

        var inked = 0;
        var lines = laidOut.Lines.Select(line => string.Concat(line.Runs.Select(r => r.Text))).ToList();
        foreach (var line in lines)
        {
            // The running total over all lines so far must hit one of the allowed counts. A break
            // inside a word gives a total between two of them.
            inked += line.Length;
            Assert.True(allowed.Contains(inked), $"a line ends inside a word: {string.Join(" / ", lines)}");
        }
    }

    /// <summary>
    /// These widths are too narrow for the word, so it has to be broken inside, and the test checks
    /// which places are still forbidden.
    /// </summary>
    [Theory]
    [InlineData("แคมป์เสบียงอาหาร", 20f)]
    [InlineData("เตาไฟ", 12f)]
    public void AThaiWordWiderThanTheLineNeverLeavesAVowelOffItsConsonant(string word, float width)
    {
        var laidOut = layout.Layout(word, 30, width, "Thai");

        Assert.True(laidOut.Lines.Count > 1);
        var lines = laidOut.Lines.Select(line => string.Concat(line.Runs.Select(r => r.Text))).ToList();
        Assert.Equal(word, string.Concat(lines));
        Assert.All(lines, line =>
        {
            // These vowels are written before their consonant, so at a line's end they would be
            // cut from it. The next set is written after the consonant and must not start a line.
            Assert.DoesNotContain(line[^1], "\u0E40\u0E41\u0E42\u0E43\u0E44");
            Assert.DoesNotContain(line[0], "\u0E30\u0E32\u0E33\u0E45");
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, CharUnicodeInfo.GetUnicodeCategory(line[0]));
        });
    }

    /// <summary>
    /// Thai writes no spaces between words, so finding its breaks takes a dictionary such as ICU's;
    /// this tells a missing library apart from a wrong break.
    /// </summary>
    [Fact]
    public void TheUnicodeLibraryOfTheRuntimeIsFound() => Assert.True(IcuLineBreaks.Available);

    [Fact]
    public void TheMeasurerAgreesWithTheLayoutAndGrowsWithTheSize()
    {
        // The measurer wraps the same engine, so its size should match the layout's to three
        // decimals.
        var measurer = new SkiaTextMeasurer(layout);
        var small = measurer.Measure("Spielen", 20, float.PositiveInfinity, "German");
        var large = measurer.Measure("Spielen", 40, float.PositiveInfinity, "German");
        var laidOut = layout.Layout("Spielen", 20, float.PositiveInfinity, "German");

        Assert.Equal(laidOut.Width, small.X, 3);
        Assert.Equal(laidOut.Height, small.Y, 3);
        // Doubling the font size should double the width; the comparison is rounded to whole
        // pixels.
        Assert.Equal(2f * small.X, large.X, 0);
    }

    /// <summary>
    /// Fails when the text splits into several runs, so each caller also checks that one face
    /// covered it all.
    /// </summary>
    private ShapedRun SingleRun(string text, string language) => Assert.Single(Runs(text, language));

    /// <summary>
    /// Unlimited width rules out wrapping, so exactly one line is expected.
    /// </summary>
    private IReadOnlyList<ShapedRun> Runs(string text, string language) =>
        Assert.Single(layout.Layout(text, 40, float.PositiveInfinity, language).Lines).Runs;

    private string[] Faces(string text, string language) => Runs(text, language).Select(r => r.Face.Name).Distinct().ToArray();
}
