/*
 * Tests the complete player with a body: keyboard input, jump presses, footstep sounds, sprint
 * speed, death, revival and teleport. PlayerFixture supplies the host, player, brain and state
 * controller, and its recorder and death list collect what the player reports. Damage, revival and
 * sprint are called directly on the player, while movement comes from held keys and stepped
 * frames. Some effects are expected straight after the call and others only after a step, and the
 * asserts are placed to tell these apart.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Player.Movement;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class PlayerBodyTests
{
    /// <summary>
    /// D and W together make (1, 0, 1), scaled to length one as 0.707 on each axis. Opposite keys
    /// cancel, and two keys for the same direction, such as W and the up arrow, still give 1 and
    /// not 2.
    /// </summary>
    public static TheoryData<Key[], Vector3> KeyboardCases => new()
    {
        { new[] { Key.D }, new Vector3(1f, 0f, 0f) },
        { new[] { Key.D, Key.W }, new Vector3(MathF.Sqrt(0.5f), 0f, MathF.Sqrt(0.5f)) },
        { new[] { Key.D, Key.LeftArrow }, Vector3.Zero },
        { new[] { Key.UpArrow, Key.W }, new Vector3(0f, 0f, 1f) },
        { Array.Empty<Key>(), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(KeyboardCases))]
    public void TheKeyboardMovesWithinLengthOne(Key[] keys, Vector3 expected)
    {
        using var fixture = new PlayerFixture(withBody: true);
        foreach (var key in keys) fixture.Host.PressKey(key);
        fixture.Host.Step();
        AssertNear(expected, fixture.Brain.InputHolder.moveInputVector);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnOnScreenJumpSurvivesATransitionFrameAndSpaceThereIsLost(bool onScreen, bool jumps)
    {
        using var fixture = new PlayerFixture(withBody: true, dayLog: 1);
        fixture.Host.Step(3);
        fixture.Player.TakeDamage(100, false, "wolf");
        fixture.Host.Step(2);
        Assert.IsType<DeathState>(fixture.Controller.CurrentState);

        // The revive's transition fires in the next frame, and the press comes in that frame.
        fixture.Player.Revived();
        // Both presses are made before the frame in which death gives way to walking. The
        // on-screen one is still in the holder after that frame, while Space is not and plays no
        // sound.
        if (onScreen) fixture.Brain.GetInputMobile();
        else fixture.Host.PressKey(Key.Space);
        fixture.Host.Step();
        Assert.IsType<NormalMovement>(fixture.Controller.CurrentState);
        Assert.Equal(onScreen, fixture.Brain.InputHolder.JumpDown);
        Assert.Equal(onScreen, fixture.Recorder.Sounds.Contains("jump"));

        // Space is released so that it cannot act in the second frame. That frame uses up a
        // surviving press and turns it into an up speed above 9.
        fixture.Host.ReleaseKey(Key.Space);
        fixture.Host.Step();
        Assert.False(fixture.Brain.InputHolder.JumpDown);
        Assert.Equal(jumps, fixture.Player.KinematicMotor!.BaseVelocity.Y > 9f);
    }

    [Fact]
    public void FootstepsFollowWalkingAndStartAgainAfterARevive()
    {
        using var fixture = new PlayerFixture(withBody: true, dayLog: 1);
        fixture.Player.SetSprint(false);
        fixture.Host.PressKey(Key.W);
        fixture.Host.Step(20);
        // Twenty frames of walking must give a single start, since the sound is a loop and not one
        // sound per step.
        Assert.Equal(new[] { "walk on" }, fixture.Recorder.Sounds);
        Assert.True(fixture.Player.IsRunning);

        fixture.Player.TakeDamage(100, false, "bear");
        // The loop has to stop inside TakeDamage itself, as no frame is stepped before this check.
        Assert.Equal(new[] { "walk on", "walk off" }, fixture.Recorder.Sounds);
        fixture.Host.Step(10);
        fixture.Player.Revived();
        // W was never released, so walking and its loop resume after the revive without a new key
        // press.
        fixture.Host.Step(20);
        Assert.Equal(new[] { "walk on", "walk off", "walk on" }, fixture.Recorder.Sounds);

        fixture.Host.ReleaseKey(Key.W);
        fixture.Host.Step(30);
        Assert.Equal("walk off", fixture.Recorder.Sounds[^1]);
        Assert.False(fixture.Player.IsRunning);
    }

    [Fact]
    public void SprintSwapsTheLoopWhileWalkingAndSetsEveryStatesSpeed()
    {
        using var fixture = new PlayerFixture(withBody: true);
        fixture.Player.SetSprint(true);
        // Sprint set while standing must not start a loop; it only changes the speeds, which
        // walking and climbing both receive at once.
        Assert.Empty(fixture.Recorder.Sounds);
        var climbing = fixture.Player.GetComponent<TrussClimbing>()!;
        Assert.Equal(fixture.Stats.speedSprint, fixture.Player.GetComponent<NormalMovement>()!.MaxStableMoveSpeed);
        Assert.Equal(fixture.Stats.speedSprint, climbing.ClimbSpeed);

        fixture.Host.PressKey(Key.W);
        fixture.Host.Step(20);
        Assert.Equal(new[] { "run on" }, fixture.Recorder.Sounds);
        fixture.Player.SetSprint(false);
        // The swap happens during the call, with the old loop stopped before the new one starts,
        // so the two do not overlap.
        Assert.Equal(new[] { "run on", "run off", "walk on" }, fixture.Recorder.Sounds);
        Assert.Equal(fixture.Stats.speed, climbing.ClimbSpeed);
        // The speed approaches its new target gradually, so it is compared only after 60 frames.
        fixture.Host.Step(60);
        Assert.Equal(fixture.Stats.speed, fixture.Player.KinematicMotor!.BaseVelocity.Length(), 2);
    }

    [Fact]
    public void AKillBlockKillsOnceAsOutOfMap()
    {
        using var fixture = new PlayerFixture(withBody: true, dayLog: 1);
        var kill = MovementRig.Box("Kill", new Vector3(0f, 1f, 2f), new Vector3(6f, 2f, 1f));
        kill.GameObject.Tag = "Kill";
        fixture.Player.SetSprint(false);
        fixture.Host.PressKey(Key.W);
        // The walk goes on well past first contact, so a second report would show up as a second
        // death or a second revive screen.
        fixture.Host.Step(120);

        Assert.True(fixture.Player.IsDead);
        var death = Assert.Single(fixture.Deaths);
        Assert.Equal("out_map", death["by"]!.Value);
        Assert.Equal(1, fixture.Recorder.ReviveShown);
        Assert.IsType<DeathState>(fixture.Controller.CurrentState);
    }

    [Fact]
    public void AfterTheShieldTheHeldToolKeepsItsOwnLayer()
    {
        using var fixture = new PlayerFixture(withBody: true, dayLog: 1);
        var animator = fixture.Player.CurAnimator!;
        var shoot = animator.GetLayerIndex(Consts.LayerToolShoot);
        var interact = animator.GetLayerIndex(Consts.LayerToolInteract);
        fixture.Player.SetCurrentTool(new FakeTool(ToolType.Pistol));
        Kelvo_PlayerBehavior.RaiseToolChange(Consts.LayerToolShoot, 1);
        Assert.Equal(1f, animator.GetLayerWeight(shoot));

        fixture.Player.TakeDamage(100, false, "native");
        // The layer is switched off by hand after the death, so a weight of 1 below has to come
        // from the revival. The interact layer must stay at 0, as the held tool uses the shoot
        // layer.
        animator.SetLayerWeight(shoot, 0f);
        fixture.Player.Revived();
        fixture.Host.Step();
        Assert.Equal(1f, animator.GetLayerWeight(shoot));
        Assert.Equal(0f, animator.GetLayerWeight(interact));
    }

    [Fact]
    public void ARevivalBelowTheWorldTeleportsTheBodyToTheSpawnPoint()
    {
        using var fixture = new PlayerFixture(withBody: true, dayLog: 1);
        var world = new GameObject("World").AddComponent<Kelvo_WorldBehavior>();
        world.spawnPoint = new GameObject("Spawn").Transform;
        world.spawnPoint.Position = new Vector3(5f, 0.01f, 5f);
        WorldLinks.World = world;
        // The floor's top is at -5.5, and the body is placed at -5.4, just above it. It therefore
        // rests below the world at a steady height instead of falling on while the test runs.
        MovementRig.Box("Pit floor", new Vector3(30f, -6f, 0f), new Vector3(4f, 1f, 4f));
        fixture.Player.SetPosition(new Vector3(30f, -5.4f, 0f));
        fixture.Host.Step(10);
        Assert.True(fixture.Player.Transform.Position.Y < -1f);

        fixture.Player.TakeDamage(100, false, "out_map");
        fixture.Player.Revived();
        // With no key held the body stays where the teleport put it, so X and Z can be compared
        // closely with the spawn point.
        fixture.Host.Step(10);
        Assert.Equal(5f, fixture.Player.Transform.Position.X, 3);
        Assert.Equal(5f, fixture.Player.Transform.Position.Z, 3);
        Assert.True(fixture.Player.KinematicMotor!.GroundingStatus.IsStableOnGround);
        Assert.IsType<NormalMovement>(fixture.Controller.CurrentState);
    }

    /// <summary>
    /// Compares each axis to three decimals, because scaling to length one leaves rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
