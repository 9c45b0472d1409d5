using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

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
        game.Host.Step(30);

        var moved = game.Player.Transform.Position - start;
        Assert.InRange(Flat(moved).Length(), 7.2f, 8.5f);
        Assert.True(Vector3.Dot(Vector3.Normalize(Flat(moved)), forward) > 0.95f, $"walked {moved} while the view looked along {forward}");
    }

    [Fact]
    public void ADragOnTheRightHalfTurnsTheViewAndMovesNobody()
    {
        using var game = RealGame.SecondLaunch();
        var yaw = game.Rig.Yaw;
        var start = game.Player.Transform.Position;

        game.TurnCamera(200f);
        var turned = Rotations.Wrap360(game.Rig.Yaw - yaw);
        Assert.InRange(turned, 30f, 90f);
        game.TurnCamera(-200f);
        Assert.InRange(MathF.Abs(Rotations.Wrap360(game.Rig.Yaw - yaw + 180f) - 180f), 0f, 1f);
        Assert.True(Mathf.GroundDistance(game.Player.Transform.Position, start) < 0.05f);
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
        Assert.Equal(yaw, game.Rig.Yaw);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
