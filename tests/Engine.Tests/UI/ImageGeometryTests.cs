/*
 * Checks the pure geometry behind partly filled images: RadialFill writes the corner points of a
 * polygon into a caller's buffer, and LinearFill returns the visible rectangle together with its
 * texture rectangle. Both work on values alone, so these tests need neither a host nor the shared
 * engine collection.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

public sealed class ImageGeometryTests
{
    /// <summary>
    /// A side of 100 makes fractions easy to read: a fill of 0.3 is 30 units wide, and a texture
    /// coordinate is the position divided by 100.
    /// </summary>
    private static readonly UIRect Box = new(0, 0, 100, 100);

    /// <summary>
    /// The expected points are the centre, the middle of the origin's edge, the corners passed,
    /// then the end of the sweep. Bottom, clockwise, 0.25 is a quarter turn: from (50, 0) through
    /// the corner (0, 0) to (0, 50). At 0.125 the sweep ends exactly on a corner, which must appear
    /// once, and at 1 the end repeats the starting point.
    /// </summary>
    public static TheoryData<FillOrigin, bool, float, Vector2[]> RadialCases => new()
    {
        { FillOrigin.Bottom, true, 0.25f, new Vector2[] { new(50, 50), new(50, 0), new(0, 0), new(0, 50) } },
        { FillOrigin.Left, true, 0.5f, new Vector2[] { new(50, 50), new(0, 50), new(0, 100), new(100, 100), new(100, 50) } },
        { FillOrigin.Top, false, 0.125f, new Vector2[] { new(50, 50), new(50, 100), new(0, 100) } },
        { FillOrigin.Right, false, 1f, new Vector2[] { new(50, 50), new(100, 50), new(100, 100), new(0, 100), new(0, 0), new(100, 0), new(100, 50) } },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void ARadialFillSweepsFromItsOriginRoundTheCorners(FillOrigin origin, bool clockwise, float amount, Vector2[] expected)
    {
        Span<Vector2> points = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        // The returned count says how many entries of the buffer are valid; the rest is not part
        // of the polygon.
        var count = ImageGeometry.RadialFill(Box, origin, clockwise, amount, points);

        // Comparing the counts first also keeps the loop from indexing past the expected points.
        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++)
        {
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-3f, $"point {i}: {points[i]} instead of {expected[i]}");
        }
    }

    [Fact]
    public void AnEmptyRadialFillHasNoPolygon()
    {
        Span<Vector2> points = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        // An amount of zero gives no points at all, not a flat polygon of centre and edge.
        Assert.Equal(0, ImageGeometry.RadialFill(Box, FillOrigin.Bottom, true, 0f, points));
    }

    /// <summary>
    /// Right and Top keep the far end: 0.3 from the right starts at 100 - 30 = 70, and 0.6 from the
    /// top starts at 100 - 60 = 40.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 0f, 0f, 30f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 70f, 0f, 30f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.6f, 0f, 0f, 100f, 60f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.6f, 0f, 40f, 100f, 60f)]
    public void ALinearFillShowsTheFilledPartAndTheSamePartOfThePicture(FillMethod method, FillOrigin origin, float amount, float x, float y, float width, float height)
    {
        var shown = ImageGeometry.LinearFill(Box, method, origin, amount, out var uv);

        AssertClose(new UIRect(x, y, width, height), shown);
        // The texture rectangle is the same share as the visible one, so the picture is cropped
        // and not squeezed.
        AssertClose(new UIRect(x / 100f, y / 100f, width / 100f, height / 100f), uv);
    }

    private static void AssertClose(UIRect expected, UIRect actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Width, actual.Width, 4);
        Assert.Equal(expected.Height, actual.Height, 4);
    }
}
