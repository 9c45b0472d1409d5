/*
 * Runs the showcase scene from start to finish: a script walks the player to a target with a jump
 * on the way, and the test then checks the path, the final pose and the camera.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.CameraRig;
using Campfire.Game.DevTools;
using Campfire.Game.Player;
using Campfire.Game.Scenes;
using Campfire.Game.Tests.Foundations.Data;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class PlayerShowcaseTests
{
    [Fact]
    public void TheScriptedWalkReachesATreeWithAJumpAndTheCameraFollows()
    {
        using var host = new HeadlessHost();
        host.App.Settings.AssetsDirectory = ShippedContent.AssetsDirectory;
        // The option selects the showcase, so it is set before the scenes are registered and the
        // first one is loaded.
        host.App.Settings.Options["scene"] = PlayerShowcase.Name;
        GameScenes.Register(host.App);
        host.LoadScene(0);
        var script = host.App.FindObjectOfType<PlayerWalkScript>();
        Assert.NotNull(script);
        var player = script!.player!;
        var start = player.Transform.Position;

        var highest = start.Y;
        // The condition also samples the height on each evaluation, because the top of the jump is
        // gone by the time the script is done. The wait ends after 1200 frames at the latest.
        Assert.True(host.StepUntil(() =>
        {
            highest = MathF.Max(highest, player.Transform.Position.Y);
            return script.Done;
        }, 60 * 20));
        // Gives the player time to come to rest and the camera time to catch up before both are
        // measured.
        host.Step(60);

        Assert.True(script.Jumped);
        Assert.True(highest > start.Y + 1f, $"highest {highest}, start {start.Y}");
        Assert.True(Mathf.GroundDistance(player.Transform.Position, start) > PlayerShowcase.WalkDistance - PlayerWalkScript.StopDistance - 1f);
        Assert.InRange(Mathf.GroundDistance(player.Transform.Position, script.target), 0f, PlayerWalkScript.StopDistance + 1f);
        Assert.Equal(PlayerPose.Idle, player.GetComponentInChildren<PlayerFigure>()!.Pose);

        var camera = Camera.Main!.Transform.Position;
        var rig = host.App.FindObjectOfType<ThirdPersonCamera>()!;
        Assert.Equal(rig.CurrentDistance, Vector3.Distance(camera, rig.Pivot), 2);
        Assert.InRange(Vector3.Distance(rig.Pivot, player.Transform.Position + new Vector3(0f, rig.Height, 0f)), 0f, 0.1f);
        Assert.Empty(host.LogSink.Errors);
    }
}
