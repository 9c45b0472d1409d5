/*
 * Tests walking, jumping, truss climbing and death on a MovementRig, with no player or keyboard
 * involved. Each test creates a host, then a rig, writes input or calls the initializer, steps
 * frames and reads the motor, the animator and the current state. State changes take effect while
 * frames are stepped, so the number of steps between a call and its assert is part of what is
 * tested. StepUntil is used where the exact frame does not matter, with a frame limit that makes a
 * missing change fail.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Player.Movement;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class MovementTests
{
    [Fact]
    public void OnFlatGroundTheSpeedApproachesItsTargetByTheSharpness()
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        rig.Controller.SetSpeed(10);
        host.Step();
        rig.Push(Vector3.UnitZ);
        var dt = HeadlessHost.FrameSeconds;
        // The gap to the target of 10 shrinks by exp(-15 * time). Each round starts from the speed
        // measured before it, so 1, 4 and 25 frames check the same curve from different points, 30
        // frames in all.
        foreach (var frames in new[] { 1, 4, 25 })
        {
            var before = rig.PlanarSpeed;
            host.Step(frames);
            var expected = 10f - (10f - before) * MathF.Exp(-15f * dt * frames);
            Assert.Equal(expected, rig.PlanarSpeed, 3);
        }

        Assert.True(rig.Motor.GroundingStatus.IsStableOnGround);
        Assert.Equal(0.01f, rig.Position.Y, 3);
        Assert.Equal(rig.PlanarSpeed, rig.Animator.GetFloat(NormalMovement.PlanarSpeedParameter), 3);
    }

    [Fact]
    public void AJumpAddsItsUpSpeedOnceAndAnAirPressIsDropped()
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        // A few frames let the body settle on the ground first, since a press in the air is
        // dropped.
        host.Step(3);
        rig.Input.JumpDown = true;
        // One frame consumes the press and gives the full up speed of 10. Leaving the ground is
        // checked a frame later, and the animator's grounded flag a frame after that.
        host.Step();
        Assert.False(rig.Input.JumpDown);
        Assert.Equal(10f, rig.Motor.BaseVelocity.Y, 3);
        host.Step();
        Assert.False(rig.Motor.GroundingStatus.IsStableOnGround);
        host.Step();
        Assert.False(rig.Animator.GetBool(NormalMovement.IsGroundedParameter));

        host.Step(8);
        var rising = rig.Motor.BaseVelocity.Y;
        Assert.InRange(rising, 4f, 6f);
        // This press comes while the body still rises at 4 to 6. Had it been taken, the speed
        // would go up again; it must keep falling, and no request may be left over to fire on
        // landing.
        rig.Input.JumpDown = true;
        host.Step();
        Assert.True(rig.Motor.BaseVelocity.Y < rising);
        Assert.False(rig.Normal.JumpRequested);

        Assert.True(host.StepUntil(() => rig.Motor.GroundingStatus.IsStableOnGround, 120));
        host.Step(5);
        Assert.Equal(0f, rig.Motor.BaseVelocity.Y, 3);
        Assert.Equal(0.01f, rig.Position.Y, 2);
    }

    [Fact]
    public void SetSpeedZeroStopsWalkingAndClimbing()
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        MovementRig.Truss(faceZ: 3f, height: 6f);
        rig.Controller.SetSpeed(0);
        rig.Push(Vector3.UnitZ);
        host.Step(60);
        Assert.Equal(0f, rig.PlanarSpeed, 4);
        Assert.Equal(0f, rig.Position.Z, 4);

        // The push from before is still in the holder, so raising the speed alone sends the body
        // on to the truss.
        rig.Controller.SetSpeed(5);
        Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Climbing, 120));
        host.Step(30);
        Assert.True(rig.Motor.BaseVelocity.Y > 4f);
        rig.Controller.SetSpeed(0);
        host.Step(30);
        Assert.Equal(0f, rig.Motor.BaseVelocity.Y, 4);
        // A speed near zero could still hide a slow slide, so the height is also compared over 30
        // further frames.
        var y = rig.Position.Y;
        host.Step(30);
        Assert.Equal(y, rig.Position.Y, 4);
    }

    /// <summary>
    /// The angle is measured between the input and the direction into the truss. At a climb speed
    /// of 4, 60 degrees gives 4 * 0.5 = 2 upward, 90 degrees gives none and 180 degrees climbs
    /// down.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0.5f)]
    [InlineData(90f, 0f)]
    [InlineData(180f, -1f)]
    public void TheClimbingSpeedTakesTheCosineOfTheInputAngle(float degrees, float share)
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        MovementRig.Truss(faceZ: 0.6f, height: 20f);
        rig.Controller.SetSpeed(4);
        rig.Push(Vector3.UnitZ);
        Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Climbing, 60));
        // Climbing straight up first gains height, so the 180 degree case has a way down before
        // its feet meet the ground. The truss is 20 high to keep the top out of reach.
        host.Step(30);

        var radians = degrees * Rotations.Deg2Rad;
        rig.Push(new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)));
        host.Step(60);
        if (share < 0f)
        {
            // Pushing away climbs down until the feet are back on the ground, which ends the climb.
            Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Normal, 120));
            Assert.Equal(LadderState.LEAVING_BOTTOM, rig.Climbing.LadderState);
            return;
        }

        Assert.Same(rig.Climbing, rig.Controller.CurrentState);
        Assert.Equal(4f * share, rig.Motor.BaseVelocity.Y, 2);
        Assert.Equal(degrees == 0f ? 0f : degrees, rig.Climbing.InputAngle, 1);
    }

    [Fact]
    public void ClimbingPastTheTopLandsOnIt()
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        var truss = MovementRig.Truss(faceZ: 0.6f, height: 2f);
        rig.Controller.SetSpeed(4);
        rig.Push(Vector3.UnitZ);
        Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Climbing, 60));
        Assert.Contains(host.LogSink.Entries, e => e.Message == "Hit Truss");
        Assert.Same(truss, rig.Climbing.CurrentTruss);
        Assert.True(rig.Animator.GetBool(TrussClimbing.IsBlimbingParameter));

        Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Normal, 300));
        Assert.Equal(LadderState.LEAVING_TOP, rig.Climbing.LadderState);
        Assert.False(rig.Animator.GetBool(TrussClimbing.IsBlimbingParameter));

        // Set 0.01 above the top and 0.2 forward, moving on at 1 m/s: the capsule settles onto the edge.
        Assert.InRange(rig.Position.Y, 1.95f, 2.01f);
        Assert.Equal(0.29f, rig.Position.Z, 1);
        // Without input the body should stay on the truss's top, which is only 0.4 deep, instead
        // of walking off it.
        rig.Push(Vector3.Zero);
        host.Step(60);
        Assert.True(rig.Motor.GroundingStatus.IsStableOnGround);
        Assert.InRange(rig.Position.Y, 1.9f, 2.02f);
    }

    [Fact]
    public void AJumpOffTheTrussPushesBackAndTheSamePressJumpsWhenAllowed()
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        MovementRig.Truss(faceZ: 0.6f, height: 20f);
        rig.Controller.SetSpeed(4);
        rig.Push(Vector3.UnitZ);
        Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Climbing, 60));
        host.Step(30);
        // With the input cleared, the backward speed seen below can only come from the jump off
        // the truss.
        rig.Push(Vector3.Zero);
        rig.Input.JumpDown = true;
        // The first frame still belongs to the climbing state and must leave the press in the
        // holder. The change to walking comes in the second, with a speed of nearly 2 along -z,
        // away from the truss face.
        host.Step();
        Assert.Same(rig.Climbing, rig.Controller.CurrentState);
        Assert.True(rig.Input.JumpDown);

        host.Step();
        Assert.Same(rig.Normal, rig.Controller.CurrentState);
        Assert.InRange(rig.Motor.BaseVelocity.Z, -2f, -1.7f);
        Assert.True(rig.Input.JumpDown);

        // In the air the walking state takes the press and drops it.
        host.Step();
        Assert.False(rig.Input.JumpDown);
        Assert.True(rig.Motor.BaseVelocity.Y < 1f);
    }

    [Fact]
    public void StandingAndPushingAwayFromTheTrussLeavesItAtTheBottom()
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        MovementRig.Truss(faceZ: 0.6f, height: 20f);
        rig.Controller.SetSpeed(4);
        rig.Push(Vector3.UnitZ);
        Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Climbing, 60));
        // No height is gained before pushing away, so the feet are still at the ground and the
        // climb has to end there at once.
        rig.Push(-Vector3.UnitZ);
        Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Normal, 60));
        Assert.Equal(LadderState.LEAVING_BOTTOM, rig.Climbing.LadderState);
        Assert.Equal(0.01f, rig.Position.Y, 2);
    }

    [Fact]
    public void DeathBeatsClimbAndThePendingClimbWaits()
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        var truss = MovementRig.Truss(faceZ: 3f, height: 6f);
        host.Step();
        // The truss stands at z 3, out of touch, so the pending climb comes from this direct call
        // alone. Climb and death are both requested before the next frame, which has to choose
        // death.
        rig.Initializer.CheckTruss(truss, -Vector3.UnitZ, Vector3.Zero);
        rig.Initializer.Die();
        host.Step();
        Assert.Same(rig.Death, rig.Controller.CurrentState);
        Assert.True(rig.Initializer.ClimbPending);
        Assert.False(rig.Motor.Enabled);
        Assert.False(rig.Motor.Capsule.Enabled);

        // Reviving takes one frame to return to walking; the climb that was kept pending fires
        // only in the frame after it.
        rig.Initializer.Revive();
        host.Step();
        Assert.Same(rig.Normal, rig.Controller.CurrentState);
        Assert.True(rig.Motor.Enabled);
        host.Step();
        Assert.Same(rig.Climbing, rig.Controller.CurrentState);
        Assert.False(rig.Initializer.ClimbPending);
    }

    [Fact]
    public void DyingWhileClimbingWaitsForTheClimbToEnd()
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        // The truss is just 1.5 high, so the held push soon carries the body over the top. Death
        // is requested at once but may only take over when that climb has ended.
        MovementRig.Truss(faceZ: 0.6f, height: 1.5f);
        rig.Controller.SetSpeed(4);
        rig.Push(Vector3.UnitZ);
        Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Climbing, 60));
        rig.Initializer.Die();
        host.Step(5);
        Assert.Same(rig.Climbing, rig.Controller.CurrentState);
        Assert.True(host.StepUntil(() => rig.Controller.CurrentState == rig.Death, 300));
    }

    /// <summary>
    /// Columns are the pending flag before, the wall's layer, its facing angle, the normal's Y, box
    /// or sphere, the flag after, and whether the truss is stored. A normal tilted to Y 0.6 leaves
    /// the flag as it was. A wrong layer or 31 degrees clears it, while 29 degrees sets it. A
    /// sphere at 10 degrees sets the flag but is not stored as the truss.
    /// </summary>
    [Theory]
    [InlineData(true, MovementRig.TrussLayer, 0f, 0.6f, true, true, false)]
    [InlineData(false, MovementRig.TrussLayer, 0f, 0.6f, true, false, false)]
    [InlineData(true, 0, 0f, 0f, true, false, false)]
    [InlineData(false, MovementRig.TrussLayer, 29f, 0f, true, true, true)]
    [InlineData(true, MovementRig.TrussLayer, 31f, 0f, true, false, false)]
    [InlineData(false, MovementRig.TrussLayer, 10f, 0f, false, true, false)]
    public void CheckTrussTable(bool pendingBefore, int layer, float facingDegrees, float normalY, bool boxCollider, bool pendingAfter, bool trussIsSet)
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        host.Step();
        var before = MovementRig.Truss(faceZ: 5f, height: 4f);
        if (pendingBefore) rig.Initializer.CheckTruss(before, -Vector3.UnitZ, Vector3.Zero);
        // Clears what the preparing call stored, so a truss found at the end must come from the
        // call under test.
        rig.Climbing.CurrentTruss = null;

        var wall = new GameObject("Wall") { Layer = layer };
        Collider collider = boxCollider ? wall.AddComponent<BoxCollider>() : wall.AddComponent<SphereCollider>();
        var radians = facingDegrees * Rotations.Deg2Rad;
        // The flat part is shortened so that the normal keeps length one: with Y 0.6 it becomes
        // 0.8.
        var flat = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * MathF.Sqrt(1f - normalY * normalY);
        rig.Initializer.CheckTruss(collider, new Vector3(-flat.X, normalY, -flat.Z), Vector3.Zero);

        Assert.Equal(pendingAfter, rig.Initializer.ClimbPending);
        Assert.Equal(trussIsSet, rig.Climbing.CurrentTruss is not null);
        if (trussIsSet) Assert.Same(collider, rig.Climbing.CurrentTruss);
    }

    [Fact]
    public void AKillBlockReportsOutOfMapOnlyWhileAliveAndWalking()
    {
        using var host = new HeadlessHost();
        var rig = new MovementRig();
        var kill = MovementRig.Box("Kill", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 1f));
        kill.GameObject.Tag = "Kill";
        rig.Controller.SetSpeed(5);
        rig.Push(Vector3.UnitZ);
        Assert.True(host.StepUntil(() => rig.Deaths.Count > 0, 120));
        // Contact may report more than once while walking, so the causes are compared and not
        // counted.
        Assert.All(rig.Deaths, cause => Assert.Equal("out_map", cause));

        rig.Initializer.Die();
        // The input still pushes toward the block, so an unchanged count after 30 frames shows
        // that the dead state reports nothing.
        var reported = rig.Deaths.Count;
        host.Step(30);
        Assert.Equal(reported, rig.Deaths.Count);
    }
}
