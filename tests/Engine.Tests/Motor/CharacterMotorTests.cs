/*
 * Moves capsule characters through small physics scenes and checks where the motor puts them, what
 * ground it reports and what it tells its controller. MotorScene.Character returns a motor with a
 * test controller: the tests set its inputs, such as MoveInput or JumpRequested, let frames run,
 * then read the motor's position and grounding and the calls and hits the controller recorded.
 * Step counts frames while Advance takes seconds. Inputs must be set before the frames that should
 * use them.
 */
using System.Numerics;
using Campfire.Engine.Motor;
using Campfire.Engine.Physics;
using Campfire.Engine.Tests.Physics;

namespace Campfire.Engine.Tests.Motor;

[Collection("Engine")]
public sealed class CharacterMotorTests
{
    [Fact]
    public void StandsOnTheGroundAndReportsStableGround()
    {
        using var host = new HeadlessHost();
        var ground = PhysicsScene.Ground();
        // Starts 0.3 above the ground, so the character has to come down and settle within the 30
        // frames.
        var (motor, controller) = MotorScene.Character(new Vector3(0f, 0.3f, 0f));

        host.Step(30);

        // At rest the motor keeps a gap of SkinWidth above the surface, so the height is not zero.
        Assert.Equal(CharacterMotor.SkinWidth, motor.TransientPosition.Y, 3);
        var status = motor.GroundingStatus;
        Assert.True(status.FoundAnyGround);
        Assert.True(status.IsStableOnGround);
        Assert.Same(ground, status.GroundCollider);
        Assert.True(Vector3.Distance(Vector3.UnitY, status.GroundNormal) < 1e-3f);
        Assert.Contains(ground, controller.GroundHits);
        // The first frame's callbacks in order. The controller learns about the ground before it
        // is asked for rotation and velocity, so both can depend on it.
        Assert.Equal(new[] { "before", "grounding", "rotation", "velocity", "after" }, controller.Calls.Take(5));
    }

    [Fact]
    public void WalksUpAThirtyDegreeSlopeAndDownAgain()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var ramp = MotorScene.Ramp(30f, footZ: 2f);
        var (motor, controller) = MotorScene.Character(Vector3.Zero);
        controller.MoveInput = Vector3.UnitZ;

        host.Advance(2);

        var position = motor.TransientPosition;
        Assert.True(position.Z > 9f, $"only reached {position}");
        // Height of the ramp under the character: it rises from z = 2, so at z = 9 it is 7 x tan
        // 30, about 4.04.
        var surface = (position.Z - 2f) * MathF.Tan(30f * Rotations.Deg2Rad);
        // The capsule's round bottom touches a slope beside its centre line, so its lowest point
        // hangs slightly above the surface below it. Hence a range and not an exact height.
        Assert.InRange(position.Y - surface, 0f, 0.15f);
        Assert.True(motor.GroundingStatus.IsStableOnGround);
        Assert.Same(ramp, motor.GroundingStatus.GroundCollider);
        var slope = MathF.Acos(Vector3.Dot(motor.GroundingStatus.GroundNormal, Vector3.UnitY)) * Rotations.Rad2Deg;
        Assert.Equal(30f, slope, 1);

        controller.MoveInput = -Vector3.UnitZ;
        // Going downhill, a character that only moved forward would leave the surface again and
        // again; the motor must hold it to the slope in each frame. The condition passed to
        // StepUntil does the counting as well as the stopping.
        var airborneFrames = 0;
        host.StepUntil(() =>
        {
            if (!motor.GroundingStatus.IsStableOnGround) airborneFrames++;
            return motor.TransientPosition.Z < -1f;
        }, 600);

        Assert.Equal(0, airborneFrames);
        Assert.Equal(CharacterMotor.SkinWidth, motor.TransientPosition.Y, 2);
    }

    [Fact]
    public void DoesNotClimbASeventyDegreeSlope()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var cliff = MotorScene.Ramp(70f, footZ: 2f);
        var (motor, controller) = MotorScene.Character(Vector3.Zero);
        controller.MoveInput = Vector3.UnitZ;
        var highest = 0f;

        for (var frame = 0; frame < 180; frame++)
        {
            host.Step();
            // The peak is tracked per frame, as a climb followed by a slide back would not show in
            // the final position.
            highest = MathF.Max(highest, motor.TransientPosition.Y);
        }

        Assert.True(highest < 0.3f, $"climbed to {highest}");
        // The slope starts at z = 2 and the capsule's width stops its centre short of that.
        Assert.InRange(motor.TransientPosition.Z, 1f, 2f);
        Assert.Contains(controller.MovementHits, h => ReferenceEquals(h.Collider, cliff) && !h.Stable);
    }

    [Fact]
    public void SlidesAlongAWallItWalksInto()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var wall = PhysicsScene.Box("Wall", new Vector3(3f, 1.5f, 10f), new Vector3(1f, 3f, 40f));
        var (motor, controller) = MotorScene.Character(Vector3.Zero);
        controller.MoveInput = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        // The part of the speed parallel to the wall. Sliding must keep it in full, so two seconds
        // of walking cover about twice this distance along Z.
        var along = controller.Speed * controller.MoveInput.Z;

        host.Advance(2);

        var position = motor.TransientPosition;
        // The wall's near face is at x = 2.5, and the capsule's radius keeps its centre about half
        // a unit away.
        Assert.InRange(position.X, 1.95f, 2.0f);
        Assert.InRange(position.Z, along * 2f - 0.3f, along * 2f + 0.1f);
        Assert.True(motor.GroundingStatus.IsStableOnGround);
        // The wall is the one collider among the movement hits: the ground walked on is not
        // reported as an obstacle.
        var hit = Assert.Single(controller.MovementHits.Select(h => h.Collider).Distinct());
        Assert.Same(wall, hit);
        Assert.All(controller.MovementHits, h => Assert.True(Vector3.Distance(-Vector3.UnitX, h.Normal) < 1e-3f));
    }

    [Fact]
    public void StopsInTheCornerOfTwoWalls()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        PhysicsScene.Box("East", new Vector3(3f, 1.5f, 0f), new Vector3(1f, 3f, 10f));
        PhysicsScene.Box("North", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 1f));
        var (motor, controller) = MotorScene.Character(Vector3.Zero);
        // Z is the faster direction, so the north wall is reached first and the character slides
        // along it until the east wall stops it too. Both near faces are at 2.5.
        controller.MoveInput = Vector3.Normalize(new Vector3(1f, 0f, 1.2f));

        host.Advance(2);

        Assert.InRange(motor.TransientPosition.X, 1.95f, 2f);
        Assert.InRange(motor.TransientPosition.Z, 1.95f, 2f);
    }

    [Fact]
    public void LandsAfterAJump()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var (motor, controller) = MotorScene.Character(Vector3.Zero);
        // Lets the character settle, so that the jump starts from stable ground.
        host.Step(5);
        Assert.True(motor.GroundingStatus.IsStableOnGround);

        controller.JumpRequested = true;
        host.Step();
        Assert.True(motor.MustUnground);
        var highest = 0f;
        var airborne = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            highest = MathF.Max(highest, motor.TransientPosition.Y);
            if (!motor.GroundingStatus.FoundAnyGround) airborne++;
        }

        // Up at 10 m/s against 30 m/s^2: the top is about 1.7 m (1.67 m in continuous time) and the flight lasts 0.67 s.
        Assert.InRange(highest, 1.6f, 1.8f);
        // At 60 frames a second a flight of 0.67 s is 40 frames; the range leaves room for the
        // frames of take-off and landing.
        Assert.InRange(airborne, 35, 42);
        Assert.True(motor.GroundingStatus.IsStableOnGround);
        Assert.Equal(CharacterMotor.SkinWidth, motor.TransientPosition.Y, 2);
        // Landing must use up the fall speed, or it would carry on while the character stands.
        Assert.True(MathF.Abs(motor.BaseVelocity.Y) < 0.01f);
    }

    [Fact]
    public void FallsOffALedgeButKeepsToSmallSteps()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        // The step's top is at 0.3 and its edge at z = 0, one unit ahead of the stepper. The
        // cliff's top is at 5 with its edge at z = 5, ahead of the faller.
        PhysicsScene.Box("Step", new Vector3(0f, 0.15f, -5f), new Vector3(10f, 0.3f, 10f));
        PhysicsScene.Box("Cliff", new Vector3(20f, 2.5f, 0f), new Vector3(10f, 5f, 10f));
        var (stepper, stepperController) = MotorScene.Character(new Vector3(0f, 0.3f, -1f));
        stepperController.MoveInput = Vector3.UnitZ;
        var (faller, fallerController) = MotorScene.Character(new Vector3(20f, 5f, 0f));
        fallerController.MoveInput = Vector3.UnitZ;
        var stepperAirborne = 0;
        var fallerAirborne = 0;

        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            if (!stepper.GroundingStatus.IsStableOnGround) stepperAirborne++;
            if (!faller.GroundingStatus.IsStableOnGround) fallerAirborne++;
        }

        // A drop of 0.3 is followed down without one unstable frame, while a drop of 5 is a real
        // fall.
        Assert.Equal(0, stepperAirborne);
        Assert.True(fallerAirborne > 10);
        Assert.Equal(CharacterMotor.SkinWidth, faller.TransientPosition.Y, 2);
    }

    [Fact]
    public void SetPositionTeleportsWithoutSweeping()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        PhysicsScene.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 1f));
        var (motor, _) = MotorScene.Character(Vector3.Zero);
        host.Step();

        // The wall fills z = 2.5 to 3.5, between the old and the new place, so a swept move would
        // have stopped in front of it.
        motor.SetPosition(new Vector3(0f, 0.01f, 8f));
        host.Step();

        Assert.Equal(8f, motor.TransientPosition.Z, 4);
    }

    [Fact]
    public void ColliderTheControllerRejectsAreWalkedThrough()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var bush = PhysicsScene.Box("Bush", new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 1f));
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 1f, 6f), new Vector3(4f, 2f, 1f), trigger: true);
        var (motor, controller) = MotorScene.Character(Vector3.Zero);
        // The filter rejects the bush alone. The zone passes it and is walked through because it
        // is a trigger.
        controller.Collides = c => !ReferenceEquals(c, bush);
        controller.MoveInput = Vector3.UnitZ;

        host.Advance(2);

        Assert.True(motor.TransientPosition.Z > 10f);
        Assert.DoesNotContain(controller.MovementHits, h => ReferenceEquals(h.Collider, bush) || ReferenceEquals(h.Collider, zone));
    }

    [Fact]
    public void TheControllerTurnsTheCharacterAndADisabledMotorStandsStill()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var (motor, controller) = MotorScene.Character(Vector3.Zero);
        controller.FaceTowards = Rotations.FromEuler(0f, 90f, 0f);
        controller.MoveInput = Vector3.UnitZ;
        host.Step();
        // A quarter turn about Y takes forward from +Z to +X, and it is complete after a single
        // frame.
        Assert.True(Vector3.Distance(Vector3.UnitX, motor.CharacterForward) < 1e-3f);

        motor.Enabled = false;
        var where = motor.TransientPosition;
        // MoveInput stays set, so an unchanged position and call count show that a disabled motor
        // neither moves nor asks its controller.
        var calls = controller.Calls.Count;
        host.Step(10);

        Assert.Equal(where, motor.TransientPosition);
        Assert.Equal(calls, controller.Calls.Count);
    }

    [Fact]
    public void PushesOutOfAColliderThatAppearsAroundIt()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var (motor, controller) = MotorScene.Character(Vector3.Zero);
        host.Step();

        // The crate spans x = 0.3 to 1.3 and so appears already inside the capsule at the origin.
        // Sweeping cannot prevent that; the motor has to push itself out, and one frame must be
        // enough.
        var crate = PhysicsScene.Box("Crate", new Vector3(0.8f, 1f, 0f), new Vector3(1f, 2f, 1f));
        host.Step();

        Assert.Contains(crate, controller.Overlaps);
        Assert.False(PhysicsWorld.ComputePenetration(motor.Capsule, crate, out _, out _));
    }

    [Fact]
    public void TheTriggersOfTheWorldSeeTheMovingCapsule()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var campfire = PhysicsScene.Box("Campfire", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 2f), trigger: true);
        var campLog = campfire.GameObject.AddComponent<ContactRecorder>();
        var (_, controller) = MotorScene.Character(Vector3.Zero);
        controller.MoveInput = Vector3.UnitZ;

        // Long enough to pass the whole zone, which spans z = 4 to 6, so that the exit is recorded
        // as well as the enter.
        host.Advance(2.5);

        // Events of other colliders, such as the ground beneath the zone, are filtered out. For
        // the player there must be one enter and one exit, with no repeats in between.
        Assert.Equal(new[] { "enter Player Player 0", "exit Player Player 0" }, campLog.Events.Where(e => e.Contains("Player", StringComparison.Ordinal)));
    }
}
