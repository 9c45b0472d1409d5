/*
 * Drops, pushes and holds rigid bodies in a simulated world, then checks where they end up, how
 * fast they move and whether they sleep. A test opens a HeadlessHost, builds colliders through
 * PhysicsScene, adds a Rigidbody to those that should move, and runs the simulation with host.Step
 * or host.Advance before reading positions and velocities. The tests share no fields, and the host
 * is disposed when the test ends. xUnit does not run classes of one collection in parallel, so
 * hosts of the "Engine" collection do not overlap.
 */
using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class RigidbodyTests
{
    [Theory]
    [InlineData("sphere", 0.25f)]
    [InlineData("box", 0.2f)]
    [InlineData("capsule", 0.5f)]
    public void ADroppedItemFallsAndComesToRestOnTheGround(string shape, float restingHeight)
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        // The expected resting height is the distance from centre to lowest point: the sphere's
        // radius 0.25, half the box's 0.4 height, half the capsule's total height of 1. "capsule"
        // takes the default arm, so a misspelt shape name would also build a capsule.
        Collider item = shape switch
        {
            "sphere" => PhysicsScene.Sphere("Wood", new Vector3(0f, 5f, 0f), 0.25f),
            "box" => PhysicsScene.Box("Wood", new Vector3(0f, 5f, 0f), new Vector3(1f, 0.4f, 0.6f)),
            _ => PhysicsScene.Capsule("Wood", new Vector3(0f, 5f, 0f), 0.2f, 1f),
        };
        var body = item.GameObject.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(2f, 0f, 0f);

        host.Step(20);
        // Taken early in the fall, while the item must still be above 1, so a body that jumps
        // straight to the ground fails here.
        Assert.InRange(item.Transform.Position.Y, 1f, 5f);
        host.Advance(3);

        Assert.Equal(restingHeight, item.Transform.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.True(body.IsTouchingGround);
    }

    [Fact]
    public void AnItemLandsOnACrateInsteadOfFallingThrough()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var item = PhysicsScene.Sphere("Seed", new Vector3(0.2f, 30f, 0.1f), 0.1f);
        item.GameObject.AddComponent<Rigidbody>();

        host.Advance(4);

        // The crate is centred at 0.5 and 1 high, so its top is at 1; adding the seed's radius of
        // 0.1 gives 1.1. Starting at 30 makes the seed arrive fast enough to test tunnelling.
        Assert.Equal(1.1f, item.Transform.Position.Y, 2);
    }

    [Fact]
    public void KinematicAndWeightlessBodiesIgnoreGravity()
    {
        using var host = new HeadlessHost();
        var held = PhysicsScene.Sphere("Held", new Vector3(0f, 3f, 0f), 0.2f).GameObject.AddComponent<Rigidbody>();
        held.IsKinematic = true;
        held.Velocity = new Vector3(1f, 0f, 0f);
        var floating = PhysicsScene.Sphere("Float", new Vector3(5f, 3f, 0f), 0.2f).GameObject.AddComponent<Rigidbody>();
        floating.UseGravity = false;

        host.Advance(1);

        // The held body was given a velocity of 1 along X, yet must not have moved at all: a
        // kinematic body ignores its velocity as well as gravity.
        Assert.Equal(new Vector3(0f, 3f, 0f), held.Position);
        Assert.Equal(new Vector3(5f, 3f, 0f), floating.Position);

        held.IsKinematic = false;
        host.Step(10);
        Assert.True(held.Position.Y < 3f);
    }

    /// <summary>
    /// With a push of 5 and a mass of 2, Impulse gives 5 / 2 = 2.5 and VelocityChange ignores mass
    /// and gives 5. Force and Acceleration are those same two values multiplied by one frame's
    /// duration.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 5f)]
    [InlineData(ForceMode.Force, 2f, 2.5f * HeadlessHost.FrameSeconds)]
    [InlineData(ForceMode.Acceleration, 2f, 5f * HeadlessHost.FrameSeconds)]
    public void ForcesChangeVelocityByMode(ForceMode mode, float mass, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        var body = PhysicsScene.Sphere("Float", Vector3.Zero, 0.2f).GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = mass;

        body.AddForce(new Vector3(5f, 0f, 0f), mode);
        host.Step();

        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        host.Step();
        // The speed must not grow on a second step, which shows that a force acts for one step and
        // is then dropped.
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void AFallingBodyPassesThroughATriggerAndIsReported()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var zone = PhysicsScene.Box("FishingZone", new Vector3(0f, 1f, 0f), new Vector3(3f, 0.5f, 3f), trigger: true);
        var zoneLog = zone.GameObject.AddComponent<ContactRecorder>();
        var fishingFloat = PhysicsScene.Sphere("Float", new Vector3(0f, 4f, 0f), 0.1f, tag: "FishingFloat");
        fishingFloat.GameObject.AddComponent<Rigidbody>();

        host.Advance(2);

        Assert.Equal(new[] { "enter Float FishingFloat 0", "exit Float FishingFloat 0" }, zoneLog.Events);
        Assert.Equal(0.1f, fishingFloat.Transform.Position.Y, 2);
    }

    [Fact]
    public void ARestingItemSleepsAndWakesWhenItsSupportGoesOrItIsPushed()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var seed = PhysicsScene.Sphere("Seed", new Vector3(0f, 2f, 0f), 0.1f);
        var body = seed.GameObject.AddComponent<Rigidbody>();
        host.Advance(2);
        Assert.True(body.IsSleeping);
        Assert.Equal(1.1f, seed.Transform.Position.Y, 2);

        // The seed is asleep on the crate, so it falls only if losing its support wakes it.
        EngineObject.Destroy(crate.GameObject);
        host.Advance(1);
        Assert.Equal(0.1f, seed.Transform.Position.Y, 2);

        host.Advance(1);
        Assert.True(body.IsSleeping);
        body.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        Assert.False(body.IsSleeping);
        host.Step(10);
        Assert.True(seed.Transform.Position.X > 0.2f);

        host.Advance(2);
        Assert.True(body.IsSleeping);
        // Moving a sleeping body through its transform must wake it too, or it would hang at
        // height 3.
        seed.Transform.Position = new Vector3(5f, 3f, 0f);
        host.Advance(1);
        Assert.Equal(0.1f, seed.Transform.Position.Y, 2);
    }
}
