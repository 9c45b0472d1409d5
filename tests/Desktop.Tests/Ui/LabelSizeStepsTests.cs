/*
 * Checks how a label's font size is rounded up to one of a few shared raster sizes, and which
 * sizes are left as they are.
 */
using Campfire.Desktop.Ui;

namespace Campfire.Desktop.Tests.Ui;

public sealed class LabelSizeStepsTests
{
    [Theory]
    [InlineData(1.5f)]
    [InlineData(13.37f)]
    [InlineData(16f)]
    [InlineData(40.2f)]
    [InlineData(127.9f)]
    public void AStepIsNeverSmallerThanTheSizeAndAtMostAQuarterOctaveAbove(float size)
    {
        var step = LabelSizeSteps.StepAbove(size);

        // The upper bound is the ratio between two neighbouring steps, 2^(1/StepsPerDoubling),
        // with 0.01% added for float rounding.
        Assert.InRange(step, size, size * MathF.Pow(2f, 1f / LabelSizeSteps.StepsPerDoubling) * 1.0001f);
    }

    [Fact]
    public void ALabelGrowingFromTwentyToFortyPixelsIsRasterisedAtFiveSizes()
    {
        // A doubling that starts between two steps passes every step inside it and ends below the
        // next, so four steps to a doubling give five sizes.
        var steps = new HashSet<float>();
        for (var size = 20f; size <= 40f; size += 0.05f) steps.Add(LabelSizeSteps.StepAbove(size));

        Assert.Equal(5, steps.Count);
    }

    [Theory]
    [InlineData(129f)]
    [InlineData(861f)]
    public void TextLargerThanTheLargestStepIsScaledUpFromIt(float size) => Assert.Equal(LabelSizeSteps.Largest, LabelSizeSteps.StepAbove(size));

    /// <summary>
    /// Assert.Equal treats NaN as equal to NaN, so that case does check that the value comes back.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void SizesTheCacheRefusesPassThrough(float size) => Assert.Equal(size, LabelSizeSteps.StepAbove(size));
}
