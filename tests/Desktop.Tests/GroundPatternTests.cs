/*
 * Checks the ground's pattern through the bytes of one copy, built once at the default size with
 * four bytes to a pixel. The tests take a pixel's second byte, green, as its shade and its fourth
 * as its opacity.
 */
using Campfire.Desktop.Rendering;

namespace Campfire.Desktop.Tests;

public sealed class GroundPatternTests
{
    private const int Size = GroundPattern.DefaultSize;
    private static readonly byte[] Pattern = GroundPattern.Pixels();

    [Fact]
    public void On_average_the_pattern_leaves_the_grounds_colour_as_it_is_and_varies_it_visibly()
    {
        var greens = Enumerable.Range(0, Size * Size).Select(i => (float)Pattern[i * 4 + 1]).ToArray();
        var mean = greens.Average();
        // The standard deviation of the shades: a flat pattern would give 0 and miss the lower
        // bound of 6.
        var spread = MathF.Sqrt(greens.Average(g => (g - mean) * (g - mean)));
        Assert.InRange(mean, 122f, 134f);
        Assert.InRange(spread, 6f, 40f);
        Assert.All(Enumerable.Range(0, Size * Size), i => Assert.Equal(255, Pattern[i * 4 + 3]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_repeats_join_without_a_seam(bool acrossRows)
    {
        // Across the edge where one repeat meets the next, neighbours differ no more than inside the pattern.
        var atEdge = Enumerable.Range(0, Size).Average(i => Math.Abs(At(i, Size - 1, acrossRows) - At(i, 0, acrossRows)));
        var inside = Enumerable.Range(0, Size).Average(i => Math.Abs(At(i, Size / 2 - 1, acrossRows) - At(i, Size / 2, acrossRows)));
        // The added 1 keeps the limit usable where the inside step is tiny: with an inside step of
        // 4, the edge step must stay below 7.
        Assert.True(atEdge < inside * 1.5f + 1f, $"edge step {atEdge:0.0}, inside step {inside:0.0}");
    }

    [Theory]
    [InlineData(8)]
    [InlineData(100)]
    public void A_size_that_is_not_a_power_of_two_of_at_least_16_is_refused(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GroundPattern.Pixels(size));

    /// <summary>
    /// `across` steps over the seam: it is the row when `acrossRows` is true, otherwise the column.
    /// </summary>
    private static float At(int along, int across, bool acrossRows) =>
        acrossRows ? Pattern[(across * Size + along) * 4 + 1] : Pattern[(along * Size + across) * 4 + 1];
}
