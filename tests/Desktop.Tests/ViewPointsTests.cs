/*
 * Checks the conversion from the engine's main camera to the view that Raylib draws with. One test
 * turns a camera to several angles and passes points around it through a look-at matrix, which
 * shows mirrored or tilted axes as wrong signs. The other covers the fallback used when no main
 * camera exists.
 */
using System.Numerics;
using Campfire.Desktop.Rendering;
using Campfire.Engine;

namespace Campfire.Desktop.Tests;

/// <summary>The Raylib view, read the way OpenGL's look-at reads it, shows the engine camera's right on the right.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ViewPointsTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 90f)]
    [InlineData(25f, -130f)]
    [InlineData(-40f, 200f)]
    public void The_camera_right_and_up_are_the_screen_right_and_up(float pitch, float yaw)
    {
        using var host = new HeadlessHost();
        var rig = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        rig.Transform.Position = new Vector3(3f, 4f, -5f);
        rig.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClip = 0.5f;
        camera.FarClip = 120f;

        var view = ViewPoints.From(Camera.Main);
        var lookAt = Matrix4x4.CreateLookAt(view.Camera.Position, view.Camera.Target, view.Camera.Up);
        // The offset is added in engine space and the sum converted afterwards, so the result
        // covers both the point conversion and the view. In look-at space X is right, Y is up and
        // the view runs along negative Z.
        Vector3 Seen(Vector3 engineOffset) =>
            Vector3.Transform(SpaceConversion.Point(rig.Transform.Position + engineOffset), lookAt);

        var ahead = rig.Transform.Forward * 10f;
        Assert.True(Seen(ahead + rig.Transform.Right).X > 0.9f, "The camera's right is not on the screen's right");
        Assert.True(Seen(ahead + rig.Transform.Up).Y > 0.9f, "The camera's up is not the screen's up");
        // A point 10 units ahead should land at Z = -10; the small margin allows for rounding.
        Assert.True(Seen(ahead).Z < -9.9f, "The camera does not look where its forward points");
        Assert.Equal((50f, 0.5f, 120f), (view.Camera.FovY, view.Near, view.Far));
    }

    [Fact]
    public void Without_a_main_camera_a_default_view_looks_at_the_origin()
    {
        using var host = new HeadlessHost();
        // Without the main camera tag this camera must not be picked up, although it is active in
        // the scene.
        var untagged = new GameObject("Side camera");
        untagged.AddComponent<Camera>();

        var view = ViewPoints.From(Camera.Main);
        Assert.Equal(SpaceConversion.Point(ViewPoints.DefaultPosition), view.Camera.Position);
        var towardsOrigin = Vector3.Normalize(-view.Camera.Position);
        // Only the direction is compared, to within about 2.6 degrees, so the target may lie at
        // any distance along that line.
        Assert.True(Vector3.Dot(Vector3.Normalize(view.Camera.Target - view.Camera.Position), towardsOrigin) > 0.999f);
        Assert.True(view.Near > 0f && view.Far > view.Near);
    }
}
