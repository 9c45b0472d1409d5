/*
 * Follows the boss through its nights: coming out, the campfire's zones, stuns, attacks, death and
 * leaving at dawn. Each test makes an EnemyRig, places a boss with its spawn points and calls
 * Active(true) to begin a night; Active(false) is dawn. Tests that need a boss ready to act call
 * WaitSpawned before they hit it or read its state machine. The day log is static data shared with
 * other tests, which is why the class belongs to the "Game" collection, whose tests do not run in
 * parallel with one another.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class BossTests
{
    /// <summary>
    /// With fuel, 8 m is inside the camp and stuns, 12 m is only near it, and 13.01 m is beyond
    /// both zones. With no fuel even 2 m counts as outside.
    /// </summary>
    [Theory]
    [InlineData(100, 8f, true, true, true)]
    [InlineData(100, 12f, false, true, false)]
    [InlineData(100, 13.01f, false, false, false)]
    [InlineData(0, 2f, false, false, false)]
    public void TheCampsZonesByFuelAndDistance(int fuel, float distance, bool inCamp, bool near, bool stunned)
    {
        using var rig = new EnemyRig();
        rig.Camp.Fuel = fuel;
        var boss = rig.Boss(new Vector3(distance, 0f, 0f));
        boss.Active(true);
        rig.Host.Step(2);
        Assert.Equal(inCamp, boss.inCampfire);
        Assert.Equal(near, boss.nearCampfire);
        Assert.Equal(stunned, boss.stun);
    }

    [Theory]
    [InlineData(4f, Kelvo_BossStateMachine.State.Move)]
    [InlineData(11f, Kelvo_BossStateMachine.State.Idle)]
    public void AStunThatEndsInTheCampWalksTheBossOutAndOneNearItMakesItPause(float distance, Kelvo_BossStateMachine.State after)
    {
        using var rig = new EnemyRig();
        var boss = rig.Boss(new Vector3(distance, 0f, 0f));
        boss.Active(true);
        rig.WaitSpawned(boss);
        // A boss that the camp has not stunned by now is stunned by hand. NonStun does not end the
        // state at once: a step later the machine is still in Stun, and the flag clears within the
        // next 240 steps.
        if (!boss.stun)
        {
            boss.Stun();
            boss.NonStun();
        }

        var machine = (Kelvo_BossStateMachine)boss.StateMachine!;
        rig.Host.Step();
        Assert.Equal(Kelvo_BossStateMachine.State.Stun, machine.CurrentState);
        Assert.True(rig.Host.StepUntil(() => !boss.stun, 60 * 4));
        rig.Host.Step();
        Assert.Equal(after, machine.CurrentState);
        // Only the walk out of the camp has a destination to check; it must lie in the square
        // reaching 10 m from the origin on both axes.
        if (after != Kelvo_BossStateMachine.State.Move) return;
        var target = boss.agent!.Destination;
        Assert.InRange(target.X, -10f, 10f);
        Assert.InRange(target.Z, -10f, 10f);
    }

    /// <summary>
    /// The range of 2.5 m is inclusive, so one centimetre more makes the boss walk instead.
    /// </summary>
    [Theory]
    [InlineData(2.5f, Kelvo_BossStateMachine.State.Attacking)]
    [InlineData(2.51f, Kelvo_BossStateMachine.State.Move)]
    public void TheBossAtExactlyItsRangeAttacks(float distance, Kelvo_BossStateMachine.State first)
    {
        using var rig = new EnemyRig();
        // The camp is moved far off, since a boss at the origin would otherwise stand in its stun
        // zone.
        rig.Camp.Centre = new Vector3(60f, 0f, 60f);
        var boss = rig.Boss(Vector3.Zero);
        rig.AddPlayer(new Vector3(distance, 0f, 0f));
        boss.Active(true);
        // With no speed the boss cannot close the gap before its first state is read, so the 2.51
        // m case stays out of range.
        boss.agent!.Speed = 0f;
        rig.WaitSpawned(boss);
        rig.Host.Step();
        Assert.Equal(first, ((Kelvo_BossStateMachine)boss.StateMachine!).CurrentState);
    }

    [Theory]
    [InlineData(0, 6f)]
    [InlineData(1, 2.5f)]
    public void TheBossComesOutWithAStoppingDistanceOfSixOnTheFirstNightOnly(int dayLog, float stopping)
    {
        using var rig = new EnemyRig(dayLog);
        var boss = rig.Boss(new Vector3(30f, 0f, 30f));
        boss.Active(true);
        Assert.Equal(stopping, boss.agent!.StoppingDistance);
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(30f, 0f, 30f), boss.Transform.Position);
    }

    [Fact]
    public void AKilledBossIsGoneAtOnceAndComesBackAtFullHealthTheNextNight()
    {
        using var rig = new EnemyRig();
        var boss = rig.Boss(new Vector3(30f, 0f, 30f));
        var full = rig.Content.GameData.EnemiesData.boss.hp;
        // Each kill drops two Metal4 and the count runs on, so the rig holds 2 after the first
        // night and 4 after the second.
        for (var night = 0; night < 2; night++)
        {
            boss.Active(true);
            rig.WaitSpawned(boss);
            Assert.Equal(full, boss.CurHp);
            boss.TakeDamage(full, true, "");
            Assert.True(rig.Host.StepUntil(() => !boss.GameObject.ActiveSelf, 60 * 5));
            Assert.True(boss.IsDead);
            Assert.Equal((night + 1) * 2, rig.Dropped(ToolType.Metal4));
            // Dawn comes after the boss is already gone, and must not show it again to walk it
            // away.
            boss.Active(false);
            rig.Host.AdvanceScaled(2);
            Assert.False(boss.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void ADawnInTheBossesDeathClipStillBringsItBackAliveTheNextNight()
    {
        using var rig = new EnemyRig();
        var boss = rig.Boss(new Vector3(30f, 0f, 30f));
        boss.Active(true);
        rig.WaitSpawned(boss);
        boss.TakeDamage(10_000, true, "");
        // Five steps leave the boss dead but still in its death clip, so dawn has to switch it off
        // at once.
        rig.Host.Step(5);
        boss.Active(false);
        Assert.False(boss.GameObject.ActiveSelf);

        boss.Active(true);
        rig.WaitSpawned(boss);
        Assert.False(boss.died);
        Assert.Equal(rig.Content.GameData.EnemiesData.boss.hp, boss.CurHp);
        // A hit that takes exactly 100 proves the revived boss can be hurt again and is not merely
        // shown at full health.
        boss.TakeDamage(100, true, "");
        Assert.Equal(rig.Content.GameData.EnemiesData.boss.hp - 100, boss.CurHp);
    }

    [Fact]
    public void ALivingBossWalksToASpawnPointAtDawnAndVanishesFiveSecondsLater()
    {
        using var rig = new EnemyRig();
        // An empty fire has no zones, so the camp cannot stun the boss while it chases the player.
        rig.Camp.Fuel = 0;
        var boss = rig.Boss(new Vector3(20f, 0f, 0f));
        rig.AddPlayer(new Vector3(-20f, 0f, 0f));
        boss.Active(true);
        rig.WaitSpawned(boss);
        rig.Host.AdvanceScaled(3);
        boss.Active(false);
        rig.Host.Step();
        Assert.Equal(Kelvo_BossStateMachine.State.Hide, ((Kelvo_BossStateMachine)boss.StateMachine!).CurrentState);
        Assert.Equal(0f, boss.agent!.StoppingDistance);
        // The checks at 4.8 s and 5.1 s bracket the five seconds between dawn and vanishing.
        rig.Host.AdvanceScaled(4.8);
        Assert.True(boss.GameObject.ActiveSelf);
        rig.Host.AdvanceScaled(0.3);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.False(boss.hide);
    }

    [Fact]
    public void ABossWithNoWalkableSpawnPointTakesItsFirstWithOneError()
    {
        using var rig = new EnemyRig();
        // Neither point is walkable, yet there is one error for the search as a whole and the
        // first point is used.
        var boss = rig.Boss(new Vector3(300f, 0f, 0f), new Vector3(0f, 0f, 400f));
        rig.Host.LogSink.Clear();
        boss.Active(true);
        Assert.Equal(1, rig.Host.LogSink.Count("No walkable boss spawn point"));
        Assert.Equal(new Vector3(300f, 0f, 0f), boss.Transform.Position);
    }

    [Fact]
    public void TheBossClawsAndRoarsWhenItsStrikeLands()
    {
        using var rig = new EnemyRig();
        rig.Camp.Fuel = 0;
        var boss = rig.Boss(Vector3.Zero);
        rig.AddPlayer(new Vector3(2f, 0f, 0f));
        // The day log must be set before Active, which picks the stopping distance from it: 6 m on
        // day 0 but 2.5 m on day 1, close enough for the boss to reach a player 2 m away.
        DataManager.UserDayLog = 1;
        boss.Active(true);
        Assert.True(rig.Host.StepUntil(() => rig.Overlays.Claws > 0, 60 * 6));
        Assert.Equal(100 - rig.Content.GameData.EnemiesData.boss.dmg, rig.PlayerHealth);
        Assert.Equal(new[] { "enemy_attack" }, rig.Sounds.Shots);
        Assert.True(boss.isAttacking);
        // The strike lands partway through the attack, so the boss is still attacking and held in
        // place here; the flag clears later.
        Assert.True(boss.agent!.IsStopped);
        Assert.True(rig.Host.StepUntil(() => !boss.isAttacking, 60 * 4));
    }
}
