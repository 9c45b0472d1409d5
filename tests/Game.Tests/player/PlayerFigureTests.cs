using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class PlayerFigureTests
{
    [Theory]
    [InlineData(0f, true, false, PlayerPose.Idle)]
    [InlineData(3f, true, false, PlayerPose.Walk)]
    [InlineData(7f, true, false, PlayerPose.Run)]
    [InlineData(7f, false, false, PlayerPose.Fall)]
    [InlineData(0f, false, true, PlayerPose.Climb)]
    [InlineData(3f, true, true, PlayerPose.Climb)]
    public void ThePoseFollowsTheMovementParameters(float planarSpeed, bool grounded, bool climbing, PlayerPose expected)
    {
        using var host = new HeadlessHost();
        var (figure, animator) = Figure();
        animator.SetFloat(PlayerAnimatorController.PlanarSpeed, planarSpeed);
        animator.SetBool(PlayerAnimatorController.Grounded, grounded);
        animator.SetBool(PlayerAnimatorController.IsClimbing, climbing);
        host.Step();
        Assert.Equal(expected, figure.Pose);
    }

    [Fact]
    public void WalkingSwingsTheLegsBackAndForth()
    {
        using var host = new HeadlessHost();
        var (figure, animator) = Figure();
        animator.SetFloat(PlayerAnimatorController.PlanarSpeed, 4f);
        var leg = figure.Transform.Find("LeftLeg")!;
        var forward = 0;
        var back = 0;
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            var pitch = leg.LocalEulerAngles.X;
            if (pitch is > 5f and < 90f) forward++;
            if (pitch is > 270f and < 355f) back++;
        }

        Assert.True(forward > 5 && back > 5, $"forward {forward}, back {back}");
    }

    [Fact]
    public void ARaisedToolLayerLiftsTheRightArm()
    {
        using var host = new HeadlessHost();
        var (figure, animator) = Figure();
        host.Step();
        Assert.Equal(0f, figure.RightArm!.LocalEulerAngles.X, 2);
        animator.SetLayerWeight(animator.GetLayerIndex(Consts.LayerToolInteract), 1f);
        host.Step();
        Assert.Equal(290f, figure.RightArm.LocalEulerAngles.X, 1);
    }

    private static (PlayerFigure Figure, Animator Animator) Figure()
    {
        var body = new GameObject("Player");
        var animator = body.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorController.Create();
        var figure = body.AddComponent<PlayerFigure>();
        figure.animator = animator;
        figure.Build();
        return (figure, animator);
    }
}
