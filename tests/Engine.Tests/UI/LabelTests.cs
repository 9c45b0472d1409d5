/*
 * Checks how a label picks its font size when AutoSize is on, and the approximate text measurer
 * that such sizes can be worked out with. The label tests set a box and a minimum size, call
 * UISystem.Current.Rebuild and then read ResolvedFontSize, since sizing happens in the rebuild. A
 * counting wrapper around the measurer shows that unchanged text is not measured again.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

[Collection("Engine")]
public sealed class LabelTests
{
    [Theory]
    [InlineData("Play", 40f, 40f)]
    [InlineData("Welcome to the camp!", 40f, 36f)]
    [InlineData("A rather long sentence that will not fit on one line at all", 40f, 20f)]
    [InlineData("word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word word", 40f, 10f)]
    public void AutoSizeShrinksTheTextUntilItFitsOrReachesTheMinimum(string text, float fontSize, float expected)
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var label = UIBuilder.CreateLabel("Title", root, text, fontSize);
        label.RectTransform.SizeDelta = new Vector2(400, 50);
        label.AutoSize = true;
        label.MinFontSize = 10f;

        UISystem.Current.Rebuild();

        Assert.Equal(expected, label.ResolvedFontSize);
        var measured = UISystem.Current.TextMeasurer.Measure(text, expected, 400, "English");
        // At the minimum of 10 the label stops shrinking whether or not the text fits, so the fit
        // is only demanded above it.
        Assert.True(expected == 10f || (measured.X <= 400 && measured.Y <= 50));
    }

    /// <summary>
    /// Einstellungen has 13 letters: about 150.2 wide at size 21 and 143 at 20, so 20 is the first
    /// whole size within 150. The Chinese text may break between characters and stays at 22 on
    /// several rows.
    /// </summary>
    [Theory]
    [InlineData("Einstellungen", 22f, 20f)]
    [InlineData("Day 1", 22f, 22f)]
    [InlineData("欢迎来到营地欢迎来到营地", 22f, 22f)]
    public void AutoSizeShrinksAWordRatherThanBreakItBetweenLetters(string text, float fontSize, float expected)
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var label = UIBuilder.CreateLabel("Caption", root, text, fontSize);
        // A height of 80 would hold the long word broken over two lines, so only the rule against
        // splitting words can make it shrink.
        label.RectTransform.SizeDelta = new Vector2(150, 80);
        label.AutoSize = true;
        // The minimum lies below the expected 20, so that result comes from the fit and not from
        // the floor.
        label.MinFontSize = 18f;

        UISystem.Current.Rebuild();

        Assert.Equal(expected, label.ResolvedFontSize);
    }

    [Fact]
    public void AutoSizeMeasuresAgainOnlyWhenSomethingChanged()
    {
        using var host = new HeadlessHost();
        var measurer = new CountingMeasurer();
        // The wrapper is installed before the label exists, so no measurement escapes the count.
        UISystem.Current.TextMeasurer = measurer;
        var root = UIScene.Canvas().RectTransform;
        var label = UIBuilder.CreateLabel("Day", root, "Day 1", 30f);
        label.AutoSize = true;

        UISystem.Current.Rebuild();
        var first = measurer.Calls;
        UISystem.Current.Rebuild();
        // Ordinary frames must not measure again either, not just a repeated rebuild.
        host.Step(3);
        Assert.Equal(first, measurer.Calls);

        // The new text is as long as the old one, so the change of content alone has to trigger
        // the measuring.
        label.Text = "Day 2";
        UISystem.Current.Rebuild();
        Assert.True(measurer.Calls > first);
    }

    [Fact]
    public void TheApproximateMeasureWrapsAtSpacesAndBreaksWideScriptsAnywhere()
    {
        var measurer = new ApproximateTextMeasurer();
        // An infinite width turns wrapping off: four letters at size 10 give 4 * 5.5 = 22, and one
        // line is 12 high.
        var play = measurer.Measure("Play", 10, float.PositiveInfinity, "English");
        Assert.Equal(22f, play.X, 3);
        Assert.Equal(12f, play.Y, 3);
        // One word is 22 wide and fits in 30, two do not, so the line breaks at the space. Below,
        // 20 holds two Chinese characters, so six of them take three rows, and a newline starts a
        // row even without a width limit.
        Assert.Equal(24f, measurer.Measure("Play Play", 10, 30, "English").Y, 3);
        Assert.Equal(36f, measurer.Measure("欢迎来到营地", 10, 20, "Chinese").Y, 3);
        Assert.Equal(24f, measurer.Measure("one\ntwo", 10, float.PositiveInfinity, "English").Y, 3);
    }

    /// <summary>
    /// Passes each call on to the real approximation, so that counting does not alter the layout
    /// under test.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly ApproximateTextMeasurer inner = new();

        public int Calls { get; private set; }

        public Vector2 Measure(string text, float fontSize, float maxWidth, string language)
        {
            Calls++;
            return inner.Measure(text, fontSize, maxWidth, language);
        }
    }
}
