/*
 * Runs waypoint markers and the minimap through whole engine frames on a headless host and checks
 * where their UI rectangles land. Each test creates the host first, builds a scene with the
 * helpers at the bottom, changes some state and calls Step before it reads a result, since the
 * indicators are brought up to date while a frame runs. The expected positions assume a 720 x 1280
 * canvas with its origin at the lower left, so a point straight ahead of the camera lands on (360,
 * 640).
 */
using System.Numerics;
using Campfire.Engine.CameraRig;
using Campfire.Engine.Indicators;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.Indicators;

[Collection("Engine")]
public sealed class IndicatorComponentTests
{
    [Fact]
    public void AWaypointMarkerSitsOverItsPointAndClampsToTheEdgeWithItsArrowWhenItLeavesTheView()
    {
        using var host = new HeadlessHost();
        MainCamera(Vector3.Zero, Vector3.UnitZ);
        var (waypoint, marker, arrow) = Waypoint(new Vector3(0f, 0f, 10f));

        host.Step();
        Assert.True(marker.GameObject.ActiveSelf);
        Assert.False(arrow.GameObject.ActiveSelf);
        AssertNear(new Vector2(360f, 640f), marker.GetMapping().Origin);

        // At 100 across and 10 ahead the point is about 84 degrees off the view axis, far out of
        // view. It is level with the camera, so the marker keeps the centre height of 640 and
        // moves only to the right edge, inset by the margin.
        waypoint.Transform.Position = new Vector3(100f, 0f, 10f);
        host.Step();
        Assert.True(arrow.GameObject.ActiveSelf);
        AssertNear(new Vector2(720f - waypoint.EdgeMargin, 640f), marker.GetMapping().Origin);
        // The angle counts anticlockwise from up, so an arrow pointing right is at -90.
        Assert.Equal(-90f, waypoint.Placement.ArrowAngle, 2);
        // The arrow is a child of the marker, so its position is an offset from the marker in the
        // direction it points.
        AssertNear(new Vector2(waypoint.ArrowDistance, 0f), arrow.AnchoredPosition);

        // A point exactly behind has no sideways direction to clamp along; the rule is that it
        // goes to the bottom edge.
        waypoint.Transform.Position = new Vector3(0f, 0f, -10f);
        host.Step();
        Assert.True(waypoint.Placement.Behind);
        AssertNear(new Vector2(360f, waypoint.EdgeMargin), marker.GetMapping().Origin);
    }

    [Fact]
    public void TheSwitchAndAMissingCameraHideTheMarker()
    {
        using var host = new HeadlessHost();
        // No camera exists yet, so the first Step has nothing to project with and must hide the
        // marker.
        var (waypoint, marker, _) = Waypoint(new Vector3(0f, 0f, 10f));
        host.Step();
        Assert.False(marker.GameObject.ActiveSelf);

        MainCamera(Vector3.Zero, Vector3.UnitZ);
        host.Step();
        Assert.True(marker.GameObject.ActiveSelf);

        waypoint.Visible = false;
        host.Step();
        Assert.False(marker.GameObject.ActiveSelf);

        // Visible goes back on first, so that the hiding below can only come from
        // HideWhenOffScreen.
        waypoint.Visible = true;
        waypoint.HideWhenOffScreen = true;
        waypoint.Transform.Position = new Vector3(0f, 0f, -10f);
        host.Step();
        Assert.False(marker.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheMarkerFollowsTheCameraRigInTheSameFrame()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        MainCamera(new Vector3(0f, 2f, -6f), Vector3.UnitZ);
        var rig = new GameObject("rig").AddComponent<ThirdPersonCamera>();
        rig.Target = player;
        // With no smoothing, pitch or height the rig looks level at the player, so the player
        // should project onto the exact centre.
        rig.FollowSharpness = 0f;
        rig.Pitch = 0f;
        rig.Height = 0f;
        var (waypoint, marker, _) = Waypoint(new Vector3(0f, 0f, 0f));
        waypoint.Target = player;
        host.Step();

        // Seen from the camera's old place, a jump of 25 units sideways would throw the marker far
        // off centre. A centred marker after one Step shows that the rig moved before the marker
        // was placed.
        player.Position = new Vector3(25f, 0f, 0f);
        host.Step();

        AssertNear(new Vector2(360f, 640f), marker.GetMapping().Origin);
    }

    [Fact]
    public void TheMinimapShowsEnabledMarkersInReachAroundThePlayerTurnedWithTheCamera()
    {
        using var host = new HeadlessHost();
        var camera = MainCamera(Vector3.Zero, Vector3.UnitX);
        var player = new GameObject("player").Transform;
        var root = UIBuilder.CreateCanvas("HUD").RectTransform;
        var mapRect = UIBuilder.CreateRect("Map", root, Vector2.Zero, new Vector2(200f, 200f));
        var map = mapRect.GameObject.AddComponent<Minimap>();
        map.Player = player;
        // The map is 200 units wide, so its radius of 100 stands for 20 world units: one world
        // unit is 5 map units, and a marker 10 away lands 50 from the centre.
        map.WorldRadius = 20f;
        var camp = Marker("camp", new Vector3(10f, 0f, 0f), clamp: false);
        var house = Marker("house", new Vector3(0f, 0f, 10f), clamp: false);
        var far = Marker("far", new Vector3(0f, 0f, -60f), clamp: false);
        var home = Marker("home", new Vector3(-60f, 0f, 0f), clamp: true);
        // Disabled before the first frame, the house never gets an icon, which leaves three
        // entries and a null from IconOf.
        house.Enabled = false;

        host.Step();

        Assert.Equal(3, map.Entries.Count);
        AssertNear(new Vector2(0f, 50f), map.IconOf(camp)!.RectTransform.AnchoredPosition);
        Assert.True(map.IconOf(camp)!.GameObject.ActiveSelf);
        Assert.False(map.IconOf(far)!.GameObject.ActiveSelf);
        // Home lies 60 behind the view direction, beyond the reach of 20, and clamps to the lower
        // edge; the far marker does not clamp and is hidden instead.
        AssertNear(new Vector2(0f, -100f), map.IconOf(home)!.RectTransform.AnchoredPosition);
        Assert.Null(map.IconOf(house));

        house.Enabled = true;
        // Turning the view from +X to +Z turns the map: the house on +Z is now up, and the camp on
        // +X moves from up to the right.
        camera.Transform.Forward = Vector3.UnitZ;
        host.Step();
        AssertNear(new Vector2(0f, 50f), map.IconOf(house)!.RectTransform.AnchoredPosition);
        AssertNear(new Vector2(50f, 0f), map.IconOf(camp)!.RectTransform.AnchoredPosition);

        // Disabling and destroying differ: a disabled marker keeps its icon, hidden, while a
        // destroyed one loses its entry.
        house.Enabled = false;
        GameObject.Destroy(camp.GameObject);
        host.Step();
        host.Step();
        Assert.False(map.IconOf(house)!.GameObject.ActiveSelf);
        Assert.Null(map.IconOf(camp));
    }

    /// <summary>
    /// The tag is set before the camera component is added, so the object already counts as the
    /// main camera when the component arrives.
    /// </summary>
    private static Camera MainCamera(Vector3 position, Vector3 forward)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.Forward = forward;
        return camera;
    }

    /// <summary>
    /// The indicator sits on a world object apart from the UI. Its own transform gives the point to
    /// mark unless a test sets Target, and the arrow is parented to the marker so that it moves and
    /// hides with it.
    /// </summary>
    private static (WaypointIndicator Waypoint, RectTransform Marker, RectTransform Arrow) Waypoint(Vector3 at)
    {
        var root = UIBuilder.CreateCanvas("Indicators").RectTransform;
        var marker = UIBuilder.CreateImage("Camp marker", root, Color.Yellow).RectTransform;
        marker.SizeDelta = new Vector2(48f, 48f);
        var arrow = UIBuilder.CreateImage("Arrow", marker, Color.White).RectTransform;
        arrow.SizeDelta = new Vector2(24f, 24f);
        var world = new GameObject("campfire");
        world.Transform.Position = at;
        var waypoint = world.AddComponent<WaypointIndicator>();
        waypoint.Marker = marker;
        waypoint.Arrow = arrow;
        return (waypoint, marker, arrow);
    }

    private static MinimapMarker Marker(string name, Vector3 at, bool clamp)
    {
        var marker = new GameObject(name).AddComponent<MinimapMarker>();
        marker.Transform.Position = at;
        marker.ClampToEdge = clamp;
        return marker;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}");
}
