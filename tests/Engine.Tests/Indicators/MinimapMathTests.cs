using System.Numerics;
using Campfire.Engine.Indicators;

namespace Campfire.Engine.Tests.Indicators;

public sealed class MinimapMathTests
{
    public static TheoryData<Vector3, Vector3, float, bool, Vector2, bool> Cases => new()
    {
        // Facing +Z: ahead is up, +X is right.
        { Vector3.Zero, new Vector3(0f, 0f, 10f), 0f, false, new Vector2(0f, 50f), true },
        { Vector3.Zero, new Vector3(10f, 5f, 0f), 0f, false, new Vector2(50f, 0f), true },
        // Facing +X: what lies along +X is up, what lies along +Z is on the left.
        { Vector3.Zero, new Vector3(10f, 0f, 0f), 90f, false, new Vector2(0f, 50f), true },
        { Vector3.Zero, new Vector3(0f, 0f, 10f), 90f, false, new Vector2(-50f, 0f), true },
        // Relative to the player, not the origin.
        { new Vector3(5f, 0f, 5f), new Vector3(5f, 0f, 1f), 0f, false, new Vector2(0f, -20f), true },
        // Out of reach: hidden, or kept on the edge.
        { Vector3.Zero, new Vector3(0f, 0f, 40f), 0f, false, new Vector2(0f, 200f), false },
        { Vector3.Zero, new Vector3(0f, 0f, 40f), 0f, true, new Vector2(0f, 100f), false },
        { Vector3.Zero, new Vector3(-30f, 0f, -30f), 180f, true, new Vector2(100f, 100f) / MathF.Sqrt(2f), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MarkersLandAroundThePlayerTurnedWithTheView(Vector3 player, Vector3 marker, float yaw, bool clamp, Vector2 expected, bool inRange)
    {
        var point = MinimapMath.Project(player, marker, yaw, worldRadius: 20f, mapRadius: 100f, clamp);

        Assert.True(Vector2.Distance(expected, point.Position) < 1e-3f, $"Expected {expected}, got {point.Position}");
        Assert.Equal(inRange, point.InRange);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, -90f)]
    public void TheYawOfAForwardDirectionIgnoresItsHeight(float x, float z, float expected)
    {
        Assert.Equal(expected, MinimapMath.YawOf(new Vector3(x, -3f, z)), 3);
    }
}
