/*
 * Pins the distances, delays and random draws at which the wolf and native machines change state,
 * and the frame counting of the wander state. The player from EnemyRig has no motor and stays
 * where a test puts it, so limits can be tried to the hundredth of a metre. Tests that need a
 * running machine first call WaitSpawned, and several then stop the agent so that the enemy's own
 * steps cannot alter the distance. Where chance decides, a ScriptedRandom supplies the draw.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class EnemyMachineTests
{
    /// <summary>
    /// The limit itself is outside the chase: 7 m leaves the wolf in Normal, while 6.99 m sends it
    /// to Attacking.
    /// </summary>
    [Theory]
    [InlineData(7f, false)]
    [InlineData(6.99f, true)]
    public void AWolfChasesAPlayerStrictlyWithinSevenMetres(float distance, bool chases)
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, Vector3.Zero);
        rig.AddPlayer(new Vector3(distance, 0f, 0f));
        rig.WaitSpawned(wolf);
        rig.Host.Step(3);
        var machine = (Kelvo_WolfStateMachine)wolf.StateMachine!;
        Assert.Equal(chases, wolf.isChase);
        Assert.Equal(chases ? Kelvo_WolfStateMachine.State.Attacking : Kelvo_WolfStateMachine.State.Normal, machine.CurrentState);
    }

    /// <summary>
    /// Chasing starts below 7 m and ends above 10 m, so between the two the wolf keeps whatever
    /// state it is in and does not flicker at one limit.
    /// </summary>
    [Fact]
    public void AChasingWolfGivesUpOnlyStrictlyBeyondTenMetres()
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, Vector3.Zero);
        var player = rig.AddPlayer(new Vector3(5f, 0f, 0f));
        rig.WaitSpawned(wolf);
        var machine = (Kelvo_WolfStateMachine)wolf.StateMachine!;
        Assert.True(rig.Host.StepUntil(() => machine.CurrentState == Kelvo_WolfStateMachine.State.Attacking, 5));
        // With the agent halted, only the player's moves change the distance measured below.
        wolf.agent!.IsStopped = true;

        player.Transform.Position = new Vector3(10f, 0f, 0f);
        // Twenty frames at exactly 10 m must change nothing, whereas a single frame at 10.01 m is
        // enough to give up.
        rig.Host.Step(20);
        Assert.Equal(Kelvo_WolfStateMachine.State.Attacking, machine.CurrentState);
        player.Transform.Position = new Vector3(10.01f, 0f, 0f);
        rig.Host.Step();
        Assert.Equal(Kelvo_WolfStateMachine.State.Normal, machine.CurrentState);
    }

    [Fact]
    public void AWolfBitesRunsOffAndComesBackToWander()
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, Vector3.Zero);
        rig.AddPlayer(new Vector3(1.5f, 0f, 0f));
        rig.WaitSpawned(wolf);
        var machine = (Kelvo_WolfStateMachine)wolf.StateMachine!;
        // Stays at -1 until the hit ends; the delay before the run is counted from that moment.
        var hitEnded = -1d;
        wolf.OnHitEnded += () => hitEnded = rig.Host.Clock.Time;
        // Starts with the current state so that the loop can always compare with the last entry
        // and adds a row for each change, not for each frame.
        var visits = new List<(Kelvo_WolfStateMachine.State State, double At)> { (machine.CurrentState, rig.Host.Clock.Time) };
        // Allows six seconds at 60 frames a second and stops early once the fifth state is
        // reached.
        for (var frame = 0; frame < 60 * 6 && visits.Count < 5; frame++)
        {
            rig.Host.Step();
            if (machine.CurrentState != visits[^1].State) visits.Add((machine.CurrentState, rig.Host.Clock.Time));
        }

        Assert.Equal(new[]
        {
            Kelvo_WolfStateMachine.State.Normal, Kelvo_WolfStateMachine.State.Attacking, Kelvo_WolfStateMachine.State.AttackRun,
            Kelvo_WolfStateMachine.State.Attacking, Kelvo_WolfStateMachine.State.Normal,
        }, visits.Select(v => v.State));
        // One bite costs 8 of 100 health, leaving 92; a second bite during the cycle would show
        // here and in the next two checks.
        Assert.Equal(92, rig.PlayerHealth);
        Assert.Equal(1, rig.Overlays.Bites);
        Assert.Equal(new[] { "wolf_attack" }, rig.Sounds.Shots);
        // One decimal place leaves room for the changes falling on whole frames.
        Assert.Equal(Kelvo_WolfEnemy.AttackCompleteDelay, visits[2].At - hitEnded, 1);
        Assert.Equal(Kelvo_WolfEnemy.RunSeconds, visits[3].At - visits[2].At, 1);
        // After the run the wolf passes through Attacking for a single frame before it wanders
        // again.
        Assert.Equal(HeadlessHost.FrameSeconds, visits[4].At - visits[3].At, 3);
        Assert.Equal(wolf.CurSpeed, wolf.agent!.Speed, 3);
    }

    [Fact]
    public void ABiteThatMissesStillSoundsButLeavesNoMark()
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, Vector3.Zero);
        var player = rig.AddPlayer(new Vector3(1.5f, 0f, 0f));
        rig.WaitSpawned(wolf);
        Assert.True(rig.Host.StepUntil(() => wolf.isAttacking, 30));
        // The wolf has begun its attack by now. Halting it before the player moves to 3 m keeps it
        // from closing the gap, so the bite lands on nothing.
        wolf.agent!.IsStopped = true;
        player.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.True(rig.Host.StepUntil(() => rig.Sounds.Shots.Count > 0, 120));
        Assert.Equal(100, rig.PlayerHealth);
        Assert.Equal(0, rig.Overlays.Bites);
    }

    /// <summary>
    /// The draw decides whether a hit breaks the wolf off: 0.5 sends it running and 0.49 does not.
    /// The run is still on at 3.9 s and over at 4.1 s.
    /// </summary>
    [Fact]
    public void AHitThatBreaksTheWolfOffSendsItRunningForFourSeconds()
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, Vector3.Zero);
        rig.WaitSpawned(wolf);
        wolf.Random = new ScriptedRandom(0.5);
        wolf.TakeDamage(1, true, "");
        Assert.True(wolf.isAttackRun);
        rig.Host.AdvanceScaled(3.9);
        Assert.True(wolf.isAttackRun);
        rig.Host.AdvanceScaled(0.2);
        Assert.False(wolf.isAttackRun);

        wolf.Random = new ScriptedRandom(0.49);
        wolf.TakeDamage(1, true, "");
        Assert.False(wolf.isAttackRun);
    }

    /// <summary>
    /// Both comparisons are strict, so at exactly 10 m the native keeps its present state: Idle if
    /// it was idle, Attacking if it was fighting. 9.99 m starts the fight and 10.01 m ends it.
    /// </summary>
    [Fact]
    public void ANativeAtExactlyTenMetresNeitherStartsNorStopsFighting()
    {
        using var rig = new EnemyRig();
        var native = rig.Spawn<Kelvo_NativeEnemy>(EnemyType.NativeMelee, Vector3.Zero);
        var player = rig.AddPlayer(new Vector3(10f, 0f, 0f));
        rig.WaitSpawned(native);
        var machine = (Kelvo_NativeStateMachine)native.StateMachine!;
        rig.Host.Step(5);
        Assert.Equal(Kelvo_NativeStateMachine.State.Idle, machine.CurrentState);

        player.Transform.Position = new Vector3(9.99f, 0f, 0f);
        rig.Host.Step();
        Assert.Equal(Kelvo_NativeStateMachine.State.Attacking, machine.CurrentState);
        native.agent!.IsStopped = true;
        player.Transform.Position = new Vector3(10f, 0f, 0f);
        rig.Host.Step(5);
        Assert.Equal(Kelvo_NativeStateMachine.State.Attacking, machine.CurrentState);
        player.Transform.Position = new Vector3(10.01f, 0f, 0f);
        rig.Host.Step();
        Assert.Equal(Kelvo_NativeStateMachine.State.Idle, machine.CurrentState);

        // The native is idle again here, so this also shows that death is reached from Idle within
        // one frame.
        native.TakeDamage(1000, false, "");
        rig.Host.Step();
        Assert.Equal(Kelvo_NativeStateMachine.State.Died, machine.CurrentState);
    }

    [Fact]
    public void AWanderPeriodCarriedOverAboveTheNextPeriodStepsOnTheFirstFrameOfTheNextVisit()
    {
        using var rig = new EnemyRig();
        var rabbit = rig.Spawn<Kelvo_RabbitEnemy>(EnemyType.Rabbit, Vector3.Zero);
        // The state is driven by hand and the host is not stepped, so the rabbit's own machine
        // cannot move it or use up draws.
        var state = new Kelvo_EnemyNormalState(rabbit);
        rabbit.Random = new ScriptedRandom(0.5, 149, 100);
        state.OnStart();
        // 120 frames stay below the first period of 149, so no step is taken, but the count is
        // kept when the visit ends.
        for (var frame = 0; frame < 120; frame++) state.OnUpdate();
        state.OnEnd();
        state.OnStart();
        // The second visit draws a period of 100, which the carried count of 120 already exceeds.
        Assert.Equal(100, state.Period);

        // Clears the old path, so the destination below can come only from the single update that
        // follows; the draws 3 and 3 become the offset from the origin.
        rabbit.agent!.ResetPath();
        rabbit.Random = new ScriptedRandom(0.5, 3, 3);
        state.OnUpdate();
        Assert.Equal(new Vector3(3f, 0f, 3f), rabbit.agent.Destination);
    }
}
