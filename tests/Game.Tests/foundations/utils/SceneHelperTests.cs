/*
 * Checks two small scene components: FollowPlayer, which copies the main camera's rotation onto
 * its own object, and TriggerBox, whose switch drives the collider beside it.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Utils;

[Collection("Game")]
public sealed class SceneHelperTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABillboardTurnsWithTheMainCamera(bool lockX)
    {
        using var host = new HeadlessHost();
        // The billboard is given no camera reference, so the tag is what identifies this one as
        // the main camera.
        var camera = new GameObject("camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.EulerAngles = new Vector3(30f, 45f, 0f);
        var bar = new GameObject("health bar").AddComponent<FollowPlayer>();
        bar.lockX = lockX;
        host.Step();
        // lockX drops the camera's pitch of 30 to 0 and keeps the yaw of 45.
        var expected = lockX ? new Vector3(0f, 45f, 0f) : new Vector3(30f, 45f, 0f);
        var angles = bar.Transform.EulerAngles;
        Assert.Equal(expected.X, angles.X, 2);
        Assert.Equal(expected.Y, angles.Y, 2);
    }

    [Fact]
    public void ATriggerRelaysColliderFollowsItsSwitch()
    {
        using var host = new HeadlessHost();
        var beam = new GameObject("beam");
        var collider = beam.AddComponent<BoxCollider>();
        // Added after the collider, because the relay has already picked it up in col by the next
        // line.
        var relay = beam.AddComponent<TriggerBox>();
        Assert.Same(collider, relay.col);
        relay.Enabled = false;
        Assert.False(collider.Enabled);
        relay.Enabled = true;
        Assert.True(collider.Enabled);
    }
}
