using System.Numerics;
using Campfire.Engine.Indicators;

namespace Campfire.Engine.Tests.Indicators;

public sealed class WaypointMathTests
{
    private static readonly Vector2 Screen = new(720f, 1280f);
    private const float Focal = 1000f;
    private const float Margin = 50f;

    public static TheoryData<Vector3, Vector2, bool, bool, float> Cases => new()
    {
        // Ahead in the middle, ahead a little to the right: shown where they are.
        { new Vector3(0f, 0f, 10f), new Vector2(360f, 640f), true, false, 180f },
        { new Vector3(1f, 2f, 10f), new Vector2(460f, 840f), true, false, -90f + MathF.Atan2(200f, 100f) * Rotations.Rad2Deg },
        // Ahead far to the right: on the right edge, arrow pointing right.
        { new Vector3(50f, 0f, 10f), new Vector2(670f, 640f), false, false, -90f },
        // Ahead far above: on the top edge, arrow up.
        { new Vector3(0f, 30f, 10f), new Vector2(360f, 1230f), false, false, 0f },
        // Behind and to the left: on the left edge, arrow pointing left.
        { new Vector3(-3f, 0f, -10f), new Vector2(50f, 640f), false, true, 90f },
        // Straight behind: at the bottom edge, arrow down.
        { new Vector3(0f, 0f, -10f), new Vector2(360f, 50f), false, true, 180f },
        // Just beyond the margin on a diagonal: slides along the line from the centre to the corner.
        { new Vector3(100f, 100f, 10f), new Vector2(670f, 950f), false, false, -45f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PointsInViewShowInPlaceAndOthersClampToTheInsetEdge(Vector3 view, Vector2 position, bool onScreen, bool behind, float arrow)
    {
        var placement = WaypointMath.Place(view, Focal, Screen, Margin);

        Assert.True(Vector2.Distance(position, placement.ScreenPosition) < 0.05f, $"Expected {position}, got {placement.ScreenPosition}");
        Assert.Equal((onScreen, behind), (placement.OnScreen, placement.Behind));
        Assert.Equal(arrow, placement.ArrowAngle, 2);
    }

    [Fact]
    public void TheFocalLengthMatchesTheFieldOfView()
    {
        Assert.Equal(640f / MathF.Tan(30f * Rotations.Deg2Rad), WaypointMath.FocalLength(60f, 1280f), 3);
    }
}
