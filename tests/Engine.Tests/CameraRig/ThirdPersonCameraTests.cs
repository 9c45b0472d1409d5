/*
 * Tests the third-person camera rig inside a headless engine. A test creates its host, builds a
 * target, a main camera and a rig with World, sets a few rig properties and steps frames, after
 * which the main camera's transform shows what the rig decided. Input and obstacles are replaced
 * by delegates, so no device or physics scene is needed. Several tests step once before the change
 * under test, to let the rig settle first.
 */
using System.Numerics;
using Campfire.Engine.CameraRig;

namespace Campfire.Engine.Tests.CameraRig;

[Collection("Engine")]
public sealed class ThirdPersonCameraTests
{
    [Fact]
    public void TheMainCameraSitsBehindAndAboveTheTargetLookingAtThePivot()
    {
        using var host = new HeadlessHost();
        var (rig, target, main) = World();
        rig.Pitch = 30f;

        host.Step();

        var pivot = target.Position + new Vector3(0f, rig.Height, 0f);
        // The bracketed vector has length 1: at 30 degrees it is 0.5 up and about 0.866 back along
        // -Z. Scaling it by Distance puts the camera on a sphere around the pivot.
        var expected = pivot + new Vector3(0f, MathF.Sin(30f * Rotations.Deg2Rad), -MathF.Cos(30f * Rotations.Deg2Rad)) * rig.Distance;
        AssertNear(expected, main.Transform.Position);
        AssertNear(Vector3.Normalize(pivot - main.Transform.Position), main.Transform.Forward);
    }

    [Fact]
    public void ItFollowsAMovingTargetSmoothlyAndCatchesUp()
    {
        using var host = new HeadlessHost();
        var (rig, target, main) = World();
        rig.Pitch = 0f;
        // Lets the rig take its place behind the target, so the start position is a settled one
        // and the later movement comes from the target alone.
        host.Step();
        var start = main.Transform.Position;

        target.Position += new Vector3(10f, 0f, 0f);
        host.Step();
        var moved = main.Transform.Position.X - start.X;
        // The target jumped 10 units; one smoothed frame must cover part of that, neither nothing
        // nor the whole way.
        Assert.InRange(moved, 0.5f, 9f);

        host.Advance(2);
        AssertNear(start + new Vector3(10f, 0f, 0f), main.Transform.Position);
    }

    [Fact]
    public void WithoutSmoothingItFollowsInTheSameFrameEvenWhenTheTargetMovesLate()
    {
        using var host = new HeadlessHost();
        var (rig, target, main) = World();
        rig.FollowSharpness = 0f;
        rig.Pitch = 0f;
        var mover = target.GameObject.AddComponent<LateMover>();
        // The mover's step is still zero here, so this frame only settles the rig before the late
        // move.
        host.Step();

        mover.Step = new Vector3(0f, 0f, 1f);
        host.Step();

        // The target moved in LateUpdate of this same frame, so the rig must place the camera
        // after that; reading the target earlier would leave the camera one unit behind on Z.
        AssertNear(target.Position + new Vector3(0f, rig.Height, -rig.Distance), main.Transform.Position);
    }

    [Fact]
    public void TheLookAxesOrbitItThroughTheReplaceableAxisLookup()
    {
        using var host = new HeadlessHost();
        var (rig, target, main) = World();
        rig.Pitch = 0f;
        rig.HorizontalSpeed = 0.5f;
        var drag = new Dictionary<string, float> { ["Mouse X"] = 60f };
        host.Input.AxisLookup = name => drag.GetValueOrDefault(name);

        // Each frame adds axis times speed, 60 * 0.5 = 30 degrees, without scaling by frame time;
        // three frames make 90.
        host.Step(3);

        Assert.Equal(90f, rig.Yaw, 3);
        var pivot = target.Position + new Vector3(0f, rig.Height, 0f);
        // At yaw 90 the view points along +X, so the camera sits on the -X side of the pivot.
        AssertNear(pivot + new Vector3(-rig.Distance, 0f, 0f), main.Transform.Position);
        AssertNear(Vector3.UnitX, main.Transform.Forward);
    }

    /// <summary>
    /// A positive axis lowers the pitch: -50 * 0.2 gives +10 degrees. The large inputs would give
    /// +200 and -200, and are held at the limits of 75 and -30.
    /// </summary>
    [Theory]
    [InlineData(-1000f, 75f)]
    [InlineData(1000f, -30f)]
    [InlineData(-50f, 10f)]
    public void TheVerticalAxisTiltsItWithinThePitchLimits(float axis, float expectedPitch)
    {
        using var host = new HeadlessHost();
        var (rig, _, _) = World();
        rig.Pitch = 0f;
        rig.VerticalSpeed = 0.2f;
        host.Input.AxisLookup = name => name == "Mouse Y" ? axis : 0f;

        host.Step();

        Assert.Equal(expectedPitch, rig.Pitch, 3);
    }

    [Fact]
    public void ACollisionProbePullsTheCameraInFrontOfTheObstacle()
    {
        using var host = new HeadlessHost();
        var (rig, _, main) = World();
        rig.Pitch = 0f;
        var wallAt = 2.5f;
        // The lambda reads the captured wallAt on each call, so assigning it later moves the wall
        // without replacing the probe.
        rig.CollisionProbe = (Vector3 origin, Vector3 direction, float max, out float hit) =>
        {
            hit = wallAt;
            return wallAt <= max;
        };

        host.Step();
        Assert.Equal(2.5f - rig.CollisionRadius, rig.CurrentDistance, 3);
        AssertNear(rig.Pivot + new Vector3(0f, 0f, -rig.CurrentDistance), main.Transform.Position);

        // Closer than the least distance: the camera still stays on this side of the wall.
        wallAt = rig.MinDistance / 2f;
        host.Step();
        // The least distance gives way to the wall: with the wall at half of MinDistance, the
        // camera must come closer than MinDistance allows.
        Assert.InRange(rig.CurrentDistance, 0f, wallAt - rig.CollisionRadius);

        wallAt = 100f;
        host.Step();
        // A wall at 100 lies beyond the probed range, so the probe reports no hit and the full
        // distance is back within one frame.
        Assert.Equal(rig.Distance, rig.CurrentDistance, 3);
    }

    [Fact]
    public void ACameraPulledInCloseHidesTheFigureAndShowsOnlyWhatItHid()
    {
        using var host = new HeadlessHost();
        var (rig, target, _) = World();
        var (head, tucked) = Figure(target);
        var wallAt = 0.5f;
        rig.CollisionProbe = (Vector3 origin, Vector3 direction, float max, out float hit) =>
        {
            hit = wallAt;
            return wallAt <= max;
        };
        rig.FigureRenderers = () => target.GetComponentsInChildren<MeshRenderer>();
        rig.HideFigureWithin = 1f;

        host.Step();
        Assert.True(rig.FigureHidden);
        Assert.False(head.Enabled);

        wallAt = 100f;
        host.Step();
        Assert.False(rig.FigureHidden);
        Assert.True(head.Enabled);
        // This renderer was already off before the rig hid the figure, so showing the figure again
        // must leave it off; turning on every renderer would fail here.
        Assert.False(tucked.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFigureShowsAgainWhenTheCloseCameraStopsDrivingTheView(bool disabled)
    {
        using var host = new HeadlessHost();
        var (rig, target, _) = World();
        var (head, _) = Figure(target);
        rig.CollisionProbe = (Vector3 origin, Vector3 direction, float max, out float hit) =>
        {
            hit = 0.3f;
            return true;
        };
        rig.FigureRenderers = () => target.GetComponentsInChildren<MeshRenderer>();
        rig.HideFigureWithin = 1f;
        host.Step();
        Assert.False(head.Enabled);

        // Two ways for the rig to lose the view: it is disabled, or a second camera outranks it
        // while it stays enabled. Both must give the figure back.
        if (disabled) rig.Enabled = false;
        else new GameObject("overhead").AddComponent<ThirdPersonCamera>().Priority = rig.Priority + 1;
        host.Step();

        Assert.True(head.Enabled);
    }

    [Fact]
    public void TheEnabledCameraWithTheHighestPriorityDrivesTheMainCamera()
    {
        using var host = new HeadlessHost();
        var (rig, _, main) = World();
        rig.Pitch = 0f;
        var overhead = new GameObject("overhead").AddComponent<ThirdPersonCamera>();
        overhead.Target = rig.Target;
        // Must be higher than the rig's own priority, which this test leaves at its default.
        overhead.Priority = 20;
        overhead.Pitch = 75f;
        overhead.FieldOfView = 40f;

        host.Step();
        Assert.Same(overhead, App.Current.Module<CameraRigModule>().LiveCamera);
        Assert.Equal(40f, main.FieldOfView);
        AssertNear(overhead.CameraPosition, main.Transform.Position);

        overhead.Enabled = false;
        // The rig takes over again in the next frame, with no blend still under way when its
        // position is compared.
        host.Step();
        AssertNear(rig.CameraPosition, main.Transform.Position);
    }

    /// <summary>
    /// Builds the least scene a rig needs: a target, a camera tagged as main and a rig following
    /// the target. The target stands away from the origin, so a camera placed relative to the world
    /// origin would not pass.
    /// </summary>
    private static (ThirdPersonCamera Rig, Transform Target, Camera Main) World()
    {
        var target = new GameObject("player").Transform;
        target.Position = new Vector3(3f, 0f, 4f);
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var rig = new GameObject("virtual camera").AddComponent<ThirdPersonCamera>();
        rig.Target = target;
        return (rig, target, main);
    }

    /// <summary>
    /// Gives the target two child renderers, one visible and one already disabled, to tell what the
    /// rig hid from what was hidden before.
    /// </summary>
    private static (MeshRenderer Shown, MeshRenderer Tucked) Figure(Transform target)
    {
        var head = GameObject.CreateChild("head", target).AddComponent<MeshRenderer>();
        var tucked = GameObject.CreateChild("tucked away", target).AddComponent<MeshRenderer>();
        tucked.Enabled = false;
        return (head, tucked);
    }

    /// <summary>
    /// Compares by distance, since the expected positions come from trigonometry and smoothing and
    /// need not match bit for bit.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    /// <summary>
    /// Moves its object in LateUpdate, after the ordinary updates, to check that the rig still sees
    /// the final position of the frame.
    /// </summary>
    private sealed class LateMover : Behaviour
    {
        public Vector3 Step { get; set; }

        protected internal override void LateUpdate() => Transform.Position += Step;
    }
}
