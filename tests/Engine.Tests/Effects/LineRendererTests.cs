/*
 * Tests LineRenderer's point list, its two coordinate spaces and its texture scrolling. Points are
 * set one by one or as an array, then read back through Length and WorldPosition. Scrolling needs
 * frames, so that test advances the host's clock instead of only reading values.
 */
using System.Numerics;
using Campfire.Engine.Effects;

namespace Campfire.Engine.Tests.Effects;

[Collection("Engine")]
public sealed class LineRendererTests
{
    [Fact]
    public void ALineKeepsItsPointsAndMeasuresThroughThem()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("guide").AddComponent<LineRenderer>();

        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(0f, 0.5f, 0f));
        line.SetPosition(1, new Vector3(3f, 0.5f, 4f));
        // Index 2 lies just past the current count, so the call extends the line to three points
        // instead of failing.
        line.SetPosition(2, new Vector3(3f, 0.5f, 10f));

        Assert.Equal(3, line.PositionCount);
        // The first segment spans 3 on x and 4 on z, so it is 5 long. The second adds 6 on z,
        // making 11.
        Assert.Equal(11f, line.Length(), 4);
        // Lowering the count drops the last point and leaves the first segment of 5.
        line.PositionCount = 2;
        Assert.Equal(5f, line.Length(), 4);
    }

    [Fact]
    public void PointsInTheObjectSpaceFollowTheObject()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("rod").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions(new[] { Vector3.Zero, Vector3.UnitZ });

        line.Transform.Position = new Vector3(1f, 2f, 3f);
        line.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Assert.Equal(new Vector3(1f, 2f, 3f), line.WorldPosition(0));
        var tip = line.WorldPosition(1);
        // The second point is one unit along local z. The 90 degree yaw turns that to x, so the
        // tip is at 1 + 1 = 2 on x and stays at 3 on z.
        Assert.Equal(2f, tip.X, 4);
        Assert.Equal(3f, tip.Z, 4);
    }

    [Theory]
    [InlineData(1f, -1.5f)]
    [InlineData(0f, 0f)]
    public void AScrollSpeedMovesTheTextureOffsetOnScaledTime(float timeScale, float expectedX)
    {
        using var host = new HeadlessHost();
        var line = new GameObject("guide").AddComponent<LineRenderer>();
        line.TextureScrollSpeed = new Vector2(-1f, 0f);
        host.Clock.BaseTimeScale = timeScale;

        // A speed of -1 over 1.5 seconds gives an offset of -1.5. At time scale 0 no scaled time
        // passes and the offset stays at 0.
        host.Advance(1.5);

        Assert.Equal(expectedX, line.TextureOffset.X, 3);
    }
}
