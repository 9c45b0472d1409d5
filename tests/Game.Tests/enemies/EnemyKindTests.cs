/*
 * Covers what sets the rabbit, the raider and the archer apart, on the flat ground of an EnemyRig
 * that spans -100 to 100 on both axes. The tests call TakeDamage, MoveToRandom or OnHitEnd
 * directly rather than waiting for a state machine to do so, then read the agent's destination,
 * the player's health or the arrow pool's counts. Where time matters they advance the scaled clock
 * to just before and just after a limit.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class EnemyKindTests
{
    /// <summary>
    /// The flight is six times the player's distance, directly away from the player: with the
    /// player at x = -2 the rabbit at 0 heads for x = 12, and from -10 it heads for 60.
    /// </summary>
    [Theory]
    [InlineData(2f, 12f)]
    [InlineData(10f, 60f)]
    public void AHitRabbitFleesFartherTheFartherThePlayerStands(float playerDistance, float flight)
    {
        using var rig = new EnemyRig();
        var rabbit = rig.Spawn<Kelvo_RabbitEnemy>(EnemyType.Rabbit, Vector3.Zero);
        rig.AddPlayer(new Vector3(-playerDistance, 0f, 0f));
        rabbit.TakeDamage(1, true, "");
        Assert.True(rabbit.IsBeaten());
        Assert.Equal(new Vector3(flight, 0f, 0f), rabbit.agent!.Destination);
        Assert.Equal(rabbit.CurSpeed * Kelvo_RabbitEnemy.RunSpeedFactor, rabbit.agent.Speed, 3);
    }

    /// <summary>
    /// The player is 20 m away, so the flight would be 120 m and end at x = 210, far past the
    /// ground's edge at 100. The destination held before the hit must then survive.
    /// </summary>
    [Fact]
    public void ARabbitWithNoGroundNearItsFlightKeepsItsWay()
    {
        using var rig = new EnemyRig();
        var rabbit = rig.Spawn<Kelvo_RabbitEnemy>(EnemyType.Rabbit, new Vector3(90f, 0f, 0f));
        rig.AddPlayer(new Vector3(70f, 0f, 0f));
        var before = rabbit.agent!.Destination;
        rabbit.TakeDamage(1, true, "");
        Assert.Equal(before, rabbit.agent.Destination);
    }

    [Fact]
    public void ARabbitStaysBeatenUntilFiveSecondsAfterThePlayersLastHitThenWandersAtWalkingSpeed()
    {
        using var rig = new EnemyRig();
        var rabbit = rig.Spawn<Kelvo_RabbitEnemy>(EnemyType.Rabbit, Vector3.Zero);
        rig.AddPlayer(new Vector3(-3f, 0f, 0f));
        // The machine starts playing after the spawn clip, so its states mean nothing before this.
        rig.WaitSpawned(rabbit);
        var machine = (Kelvo_RabbitStateMachine)rabbit.StateMachine!;
        rabbit.TakeDamage(1, true, "");
        // Marks when the second hit is due. The later advance is measured from this mark, so any
        // overshoot of the first advance does not add up.
        var last = rig.Host.Clock.Time + 3;
        rig.Host.AdvanceScaled(3);
        rabbit.TakeDamage(1, true, "");
        rig.Host.AdvanceScaled(last + 4.9 - rig.Host.Clock.Time);
        // This is 7.9 s after the first hit but 4.9 s after the second, which shows that a new hit
        // restarts the five seconds.
        Assert.True(rabbit.IsBeaten());
        Assert.Equal(Kelvo_RabbitStateMachine.State.Beaten, machine.CurrentState);
        rig.Host.AdvanceScaled(0.2);
        Assert.False(rabbit.IsBeaten());
        Assert.Equal(Kelvo_RabbitStateMachine.State.Normal, machine.CurrentState);
        Assert.Equal(rabbit.CurSpeed, rabbit.agent!.Speed, 3);
    }

    [Fact]
    public void ARaiderRoamsTheCampAndGivesUpWithOneErrorWhenNoPointOfItIsWalkable()
    {
        using var rig = new EnemyRig();
        var raider = rig.Pools.GetEnemyObj(EnemyType.NativeMelee)!.GetComponent<Kelvo_NativeEnemy>()!;
        // The raider is set up by hand because the rig's Spawn always passes idleAround: true.
        raider.Initialise(rig.Data(EnemyType.NativeMelee), idleAround: false);
        raider.Spawn(new GameObject("Raid point").Transform);
        raider.MoveToRandom();
        var target = raider.agent!.Destination;
        // The camp lies at the origin with a radius of 8, which bounds each coordinate.
        Assert.InRange(target.X, -8f, 8f);
        Assert.InRange(target.Z, -8f, 8f);

        // Moves the camp 400 m beyond the ground on both axes, so no point within its radius is
        // walkable.
        rig.Camp.Centre = new Vector3(500f, 0f, 500f);
        var cut = new GameObject("Raider far away").Transform;
        // Empties the log so that the count below belongs to the second raider alone.
        rig.Host.LogSink.Clear();
        var other = rig.Pools.GetEnemyObj(EnemyType.NativeMelee)!.GetComponent<Kelvo_NativeEnemy>()!;
        other.Initialise(rig.Data(EnemyType.NativeMelee), idleAround: false);
        other.Spawn(cut);
        other.MoveToRandom();
        Assert.Equal(1, rig.Host.LogSink.Count("No walkable point to roam the camp"));
        Assert.Equal(Vector3.Zero, other.agent!.Destination);
    }

    /// <summary>
    /// At 5 m the arrow takes 8 of the 100 health; at 14 m the player is out of reach and keeps it
    /// all, yet the arrow still goes back.
    /// </summary>
    [Theory]
    [InlineData(5f, 92)]
    [InlineData(14f, 100)]
    public void AnArchersArrowHurtsOnlyWhileThePlayerIsWithinItsReachAndReturnsOnce(float distance, int health)
    {
        using var rig = new EnemyRig();
        var archer = rig.Spawn<Kelvo_NativeRangeEnemy>(EnemyType.NativeRange, Vector3.Zero);
        rig.AddPlayer(new Vector3(0f, 0f, distance));
        archer.OnHitEnd();
        Assert.Equal(1, rig.Pools.arrowEnemy.ActiveCount);
        rig.Host.AdvanceScaled(distance / Kelvo_ArrowEnemy.Speed + 0.5);
        Assert.Equal(health, rig.PlayerHealth);
        Assert.Equal(0, rig.Pools.arrowEnemy.ActiveCount);
        // Waits past the five seconds an arrow flies when it misses. Had that limit returned it a
        // second time, the inactive count would not be 1.
        rig.Host.AdvanceScaled(5);
        Assert.Equal(1, rig.Pools.arrowEnemy.InactiveCount);
    }

    [Fact]
    public void AnArrowThatMissesFliesFiveSecondsAndGoesBack()
    {
        using var rig = new EnemyRig();
        var archer = rig.Spawn<Kelvo_NativeRangeEnemy>(EnemyType.NativeRange, Vector3.Zero);
        var player = rig.AddPlayer(new Vector3(0f, 0f, 30f));
        archer.OnHitEnd();
        // The player steps 20 m aside after the shot, so the arrow flies on towards the place it
        // was aimed at.
        player.Transform.Position = new Vector3(20f, 0f, 30f);
        rig.Host.AdvanceScaled(4.9);
        Assert.Equal(1, rig.Pools.arrowEnemy.ActiveCount);
        rig.Host.AdvanceScaled(0.2);
        Assert.Equal(0, rig.Pools.arrowEnemy.ActiveCount);
        Assert.Equal(100, rig.PlayerHealth);
    }
}
