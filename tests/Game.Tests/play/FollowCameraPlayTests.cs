using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Play;

/// <summary>The follow camera in the forest of the real game: never a view filled by the player's head or by bark.</summary>
[Collection("Game")]
public sealed class FollowCameraPlayTests
{
    /// <summary>Closer than this to the middle of the head, a shown head fills the view.</summary>
    private const float HeadFillsTheView = 0.6f;

    [Fact]
    public void ChoppingATreeDownKeepsTheCameraOutOfTheHeadAndTheTrunks()
    {
        using var game = RealGame.SecondLaunch(RealGame.WithoutEasyMode);
        var tree = game.TreesByDistance().First(t => t.level == 0);
        var trunk = tree.Transform.Position + new Vector3(0f, 1.2f, 0f);
        game.WalkTo(tree.Transform.Position, within: 1.4f);
        game.TapSlot(ToolType.Axe);
        game.FaceTowards(tree.Transform.Position);

        for (var taps = 0; tree.Standing; taps++)
        {
            Assert.True(taps < 40, "The tree never fell");
            game.TapWorld(trunk);
            // The tree being chopped stands in front of the player, out of the camera's way.
            WatchTheView(game, seconds: 0.7, figureShows: true);
        }

        Assert.False(game.Rig.FigureHidden, "the figure is hidden though nothing stands behind the player");
        Assert.Equal(GameCamera.Distance, game.Rig.CurrentDistance, 2);
    }

    /// <summary>
    /// The player beside a tree with the view turned so the tree is to the side of or behind the camera: only a
    /// trunk right behind the player is in the camera's way, and then the figure hides until the player walks on.
    /// </summary>
    [Theory]
    [InlineData(110f, false)]
    [InlineData(-140f, false)]
    [InlineData(135f, false)]
    [InlineData(180f, true)]
    public void BesideATreeTheCameraComesInOnlyForATrunkRightBehindAndThenHidesTheFigure(float degreesFromTheTree, bool hidden)
    {
        using var game = RealGame.SecondLaunch(RealGame.WithoutEasyMode);
        var tree = game.TreesByDistance().First();
        game.WalkTo(tree.Transform.Position, within: 1.2f);
        var player = game.Player.Transform.Position;
        var toTree = tree.Transform.Position - player;
        game.FaceTowards(player + Vector3.Transform(toTree with { Y = 0f }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesFromTheTree * MathF.PI / 180f)));
        WatchTheView(game, seconds: 0.5, figureShows: !hidden);
        Assert.Equal(hidden, game.Rig.FigureHidden);
        if (!hidden) return;

        game.Hold(Key.W, 1.5);
        WatchTheView(game, seconds: 2);
        Assert.False(game.Rig.FigureHidden, $"the camera is back at {game.Rig.CurrentDistance:0.00} m and the figure is still hidden");
    }

    private static void WatchTheView(RealGame game, double seconds, bool figureShows = false)
    {
        for (var frame = 0; frame < seconds / HeadlessHost.FrameSeconds; frame++)
        {
            game.Host.Step();
            var eye = game.MainCamera.Transform.Position;
            var head = game.Player.GetComponentInChildren<PlayerFigure>()?.Head ?? throw new InvalidOperationException("No head on the player");
            var fromHead = Vector3.Distance(eye, head.Position);
            Assert.False(figureShows && game.Rig.FigureHidden, $"frame {frame}: the camera came in to {game.Rig.CurrentDistance:0.00} m and hid the figure");
            Assert.True(game.Rig.FigureHidden || fromHead > HeadFillsTheView, $"frame {frame}: the camera is {fromHead:0.00} m from the head");
            foreach (var tree in game.TreesByDistance())
            {
                var fromAxis = Mathf.GroundDistance(tree.Transform.Position, eye);
                var inTrunkHeight = eye.Y < tree.Transform.Position.Y + TreeTemplates.TrunkHeight;
                Assert.False(inTrunkHeight && fromAxis < TreeTemplates.TrunkRadius, $"frame {frame}: the camera is in a trunk, {fromAxis:0.00} m from its axis");
            }
        }
    }
}
