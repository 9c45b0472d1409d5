/*
 * Drives the whole game through the headless host's keys and pointers and checks walking, turning
 * the view, chopping a tree and the edge of the map. Each test launches its own RealGame, notes a
 * position, angle or count, sends input, lets frames run and compares the new reading with the
 * first. The world's draws are seeded by the launch, so the distances and trees a test meets
 * repeat from run to run. Directions are compared after Flat has removed their height.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player.Movement;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Play;

[Collection("Game")]
public sealed class PlayTests
{
    [Fact]
    public void ASecondLaunchOpensStraightIntoPlayWithNoScreenInTheWay()
    {
        using var game = RealGame.SecondLaunch();
        Assert.Null(Kelvo_UIController.Instance!.CurrentPopup);
        Assert.True(game.Hud.isShow);
        Assert.Empty(game.Host.LogSink.Errors);
    }

    [Fact]
    public void HoldingWForTwoSecondsWalksAboutEightMetresAlongTheView()
    {
        using var game = RealGame.SecondLaunch();
        var start = game.Player.Transform.Position;
        var forward = Flat(game.MainCamera.Transform.Forward);

        game.Hold(Key.W, 2);
        // The extra frames let the player come to rest, so the distance includes whatever is
        // covered after the key is let go.
        game.Host.Step(30);

        var moved = game.Player.Transform.Position - start;
        // Over two seconds this range is an average of 3.6 to 4.25 metres per second. It also
        // rules out a zero move, which Normalize below would turn into NaN.
        Assert.InRange(Flat(moved).Length(), 7.2f, 8.5f);
        Assert.True(Vector3.Dot(Vector3.Normalize(Flat(moved)), forward) > 0.95f, $"walked {moved} while the view looked along {forward}");

        // Climbing goes at the walking speed too.
        Assert.Equal(Boot.RepositoryAssets.Content().GameData.playerData.speed, game.Player.GetComponent<TrussClimbing>()!.ClimbSpeed);
    }

    [Fact]
    public void ADragOnTheRightHalfTurnsTheViewAndMovesNobody()
    {
        using var game = RealGame.SecondLaunch();
        var yaw = game.Rig.Yaw;
        var start = game.Player.Transform.Position;

        game.TurnCamera(200f);
        // Wrapping keeps the difference right when the yaw passes zero: from 350 to 40 the raw
        // difference is -310, which wraps to 50.
        var turned = Rotations.Wrap360(game.Rig.Yaw - yaw);
        Assert.InRange(turned, 30f, 90f);
        game.TurnCamera(-200f);
        // Adding 180 before the wrap and taking it off after gives a signed difference, so a
        // remainder of -0.5 reads as 0.5 and not as 359.5.
        Assert.InRange(MathF.Abs(Rotations.Wrap360(game.Rig.Yaw - yaw + 180f) - 180f), 0f, 1f);
        Assert.True(Mathf.GroundDistance(game.Player.Transform.Position, start) < 0.05f);
    }

    [Fact]
    public void TheMouseMovedWithNoButtonHeldTurnsNothingAndADragWithItTurnsAsAFingerDoes()
    {
        using var game = RealGame.SecondLaunch();
        var yaw = game.Rig.Yaw;
        var pitch = game.Rig.Pitch;
        var mouse = PointerInput.MouseId;

        for (var i = 1; i <= 30; i++)
        {
            game.Host.MovePointer(mouse, game.RightHalf + new Vector2(i * 7f, i * 5f));
            game.Host.Step();
        }

        Assert.Equal(yaw, game.Rig.Yaw);
        Assert.Equal(pitch, game.Rig.Pitch);

        game.Drag(mouse, game.RightHalf, game.RightHalf + new Vector2(-100f, 0f));
        // A drag to the left lowers the yaw, so the operands are swapped to get a positive turn.
        // It may fall 20% short of the pixels' worth but exceed it by only 5%.
        Assert.InRange(Rotations.Wrap360(yaw - game.Rig.Yaw), 100f * game.DegreesPerPixel * 0.8f, 100f * game.DegreesPerPixel * 1.05f);
    }

    [Fact]
    public void DraggingTheViewAsFarUpAsItGoesKeepsTheCameraAboveTheGround()
    {
        using var game = RealGame.SecondLaunch();
        // Four drags of 600 pixels each are meant to push past the limit, so the exact match with
        // MinPitch below shows a clamp and not a chance angle.
        for (var i = 0; i < 4; i++) game.Drag(RealGame.RightFinger, game.RightHalf - new Vector2(0f, 300f), game.RightHalf + new Vector2(0f, 300f));

        Assert.Equal(GameCamera.MinPitch, game.Rig.Pitch);
        Assert.True(game.MainCamera.Transform.Position.Y > game.Player.Transform.Position.Y + 0.5f, $"the camera is at {game.MainCamera.Transform.Position}");
    }

    [Fact]
    public void ADragOnTheLeftHalfWalksThePlayerThroughTheJoystickTowardThePush()
    {
        using var game = RealGame.SecondLaunch();
        var start = game.Player.Transform.Position;
        var yaw = game.Rig.Yaw;
        var right = Flat(game.MainCamera.Transform.Right);

        game.WalkWithJoystick(new Vector2(1f, 0f), seconds: 1.5);
        game.Host.Step(30);

        var moved = Flat(game.Player.Transform.Position - start);
        Assert.InRange(moved.Length(), 4.5f, 7f);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), right) > 0.9f, $"walked {moved}, the view's right is {right}");
        // The yaw must match exactly: the joystick's finger may not leak into the camera area.
        Assert.Equal(yaw, game.Rig.Yaw);
    }

    [Fact]
    public void WithTheAxeSelectedTapsOnATreeChopItDownAndItsWoodFliesIntoTheBag()
    {
        // Without easy mode nothing swings or picks by itself, so every hit and every log comes from a tap.
        using var game = RealGame.SecondLaunch(RealGame.WithoutEasyMode);
        var tree = game.TreesByDistance().First(t => t.level == 0);
        var trunk = tree.Transform.Position + new Vector3(0f, 1.2f, 0f);
        game.WalkTo(tree.Transform.Position, within: 1.4f);
        Assert.Equal(tree.hp, tree.CurHp);

        game.TapSlot(ToolType.Axe);
        Assert.Equal(ToolType.Axe, game.Player.CurTool?.ToolType);
        // Standing beside the tree with the axe in hand gives an automatic swing time to land, so
        // unchanged health shows that only taps hit.
        game.Host.Advance(1.5);
        Assert.Equal(tree.hp, tree.CurHp);

        game.FaceTowards(tree.Transform.Position);
        var taps = 0;
        while (tree.Standing)
        {
            Assert.True(taps < 40, $"{taps} taps left the tree at {tree.CurHp} of {tree.hp}");
            var before = tree.CurHp;
            game.TapWorld(trunk);
            // Each tap gets 0.7 seconds for its swing to land before the health is read.
            game.Host.Advance(0.7);
            Assert.True(tree.CurHp < before || !tree.Standing, $"tap {taps + 1} did not hit the tree");
            taps++;
        }

        var bagBefore = RealGame.InBag(ToolType.Wood);
        IReadOnlyList<Kelvo_Wood> logs = Array.Empty<Kelvo_Wood>();
        // The condition stores the list it tests, so logs keeps the very items found lying loose.
        // LooseItems leaves out flying ones, so a later query could not supply them for the checks
        // after the pickup.
        Assert.True(game.Host.StepUntil(() => (logs = game.LooseItems<Kelvo_Wood>()).Count > 0, 60 * 3), "The felled tree dropped no wood");
        Assert.Equal(bagBefore, RealGame.InBag(ToolType.Wood));

        game.Host.Advance(4);
        Assert.Equal(bagBefore + logs.Count, RealGame.InBag(ToolType.Wood));
        Assert.All(logs, log => Assert.False(log.GameObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(135f)]
    [InlineData(250f)]
    public void WalkingIntoTheMapLimitForTenSecondsKeepsThePlayerInside(float bearing)
    {
        using var game = RealGame.SecondLaunch();
        var ring = game.Host.App.FindObjectsOfType<MapLimitRing>().Single();
        // The bearing runs from +Z toward +X: 0 gives (0, 0, 1), 135 gives about (0.71, 0, -0.71)
        // and 250 about (-0.94, 0, -0.34).
        var outward = new Vector3(MathF.Sin(bearing * Rotations.Deg2Rad), 0f, MathF.Cos(bearing * Rotations.Deg2Rad));
        var beyond = ring.Centre + outward * (ring.Radius + 30f);

        game.WalkTo(ring.Centre + outward * (ring.Radius - 3f), within: 1f, maxSeconds: 60);
        game.FaceTowards(beyond);
        game.Hold(Key.W, 10);

        var reached = Mathf.GroundDistance(game.Player.Transform.Position, ring.Centre);
        // The lower bound proves the player really got to the edge, and the upper one that the
        // limit held.
        Assert.InRange(reached, ring.Radius - 1.5f, ring.Radius);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
