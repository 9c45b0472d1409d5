/*
 * Covers what the wolf and the rabbit share: strength by day, damage and the health bar, death and
 * loot, bites, wandering, and reuse through the pool. Each test makes an EnemyRig, takes an enemy
 * from its pools and steps or advances the rig's clock between checks. Most use rig.Spawn; the
 * bite tests instead call Initialise with their own data and then Spawn, so that the numbers are
 * exact. WaitSpawned comes first wherever the test needs the enemy past its spawn clip.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class EnemyBaseTests
{
    /// <summary>
    /// Growth is linear and stops at day 20: speed gains up to a quarter and offset up to a half.
    /// Day 10 is halfway, giving 1 + 0.25 / 2 = 1.125 and 1 + 0.5 / 2 = 1.25, and day 35 gives the
    /// same as day 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1f)]
    [InlineData(10, 1.125f, 1.25f)]
    [InlineData(20, 1.25f, 1.5f)]
    [InlineData(35, 1.25f, 1.5f)]
    public void StrengthGrowsWithTheDayLogUpToTheTwentiethDay(int dayLog, float speedFactor, float reachFactor)
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, Vector3.Zero);
        var data = rig.Data(EnemyType.Wolf);

        DataManager.UserDayLog = dayLog;
        // The enemy was spawned before the day changed, so CheckStrong has to work out the values
        // again and pass the new speed to the agent.
        wolf.CheckStrong();

        Assert.Equal(data.baseSpeed * speedFactor, wolf.CurSpeed, 4);
        Assert.Equal(data.offset * reachFactor, wolf.Offset, 4);
        Assert.Equal(wolf.CurSpeed, wolf.agent!.Speed, 4);
    }

    [Fact]
    public void OnlyThePlayersHitsShowTheBarWhichGoesFiveSecondsAfterTheLastOfThem()
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, Vector3.Zero);
        Assert.Equal(100, wolf.CurHp);

        // The second argument tells whether the player dealt the hit. With false the health falls
        // but no bar appears.
        wolf.TakeDamage(50, false, "");
        Assert.Equal(50, wolf.CurHp);
        Assert.Null(wolf.HealthBarObject);

        var start = rig.Host.Clock.Time;
        wolf.TakeDamage(10, true, "");
        var bar = wolf.HealthBarObject!.GetComponent<Kelvo_HealthBehavior>()!;
        Assert.Equal(100, bar.MaxHealth);
        Assert.Equal(40, bar.CurrentHealth);
        Assert.Equal(40, wolf.CurHp);

        rig.Host.AdvanceScaled(3);
        // This hit, three seconds in, is not the player's and must not restart the bar's five
        // seconds, which still count from start.
        wolf.TakeDamage(10, false, "");
        Assert.Equal(30, wolf.CurHp);
        // Advancing to a time measured from start keeps the frame rounding of the earlier advance
        // out of the 4.9 s and 5.05 s checks.
        rig.Host.AdvanceScaled(start + 4.9 - rig.Host.Clock.Time);
        Assert.NotNull(wolf.HealthBarObject);
        rig.Host.AdvanceScaled(start + 5.05 - rig.Host.Clock.Time);
        Assert.Null(wolf.HealthBarObject);
        Assert.False(bar.GameObject.ActiveSelf);

        // A trap hit landed since: the next bar starts from what is left, not from the last drawn value.
        wolf.TakeDamage(10, true, "");
        Assert.Equal(20, wolf.CurHp);
        Assert.Equal(20, wolf.HealthBarObject!.GetComponent<IEnemyHealthBar>()!.CurrentHealth);

        var deaths = 0;
        wolf.OnDeath += _ => deaths++;
        wolf.TakeDamage(20, true, "");
        Assert.Equal(0, wolf.CurHp);
        Assert.True(wolf.died);
        // Hits on a dying enemy change nothing, whoever deals them: health stays at 0 and OnDeath
        // is not raised a second time.
        wolf.TakeDamage(20, true, "");
        wolf.TakeDamage(20, false, "");
        Assert.Equal(0, wolf.CurHp);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void ASwitchedOffEnemyIgnoresHits()
    {
        using var rig = new EnemyRig();
        var rabbit = rig.Spawn<Kelvo_RabbitEnemy>(EnemyType.Rabbit, Vector3.Zero);
        rabbit.GameObject.SetActive(false);
        rabbit.TakeDamage(10, true, "");
        rabbit.TakeDamage(10, false, "");
        Assert.Equal(rig.Data(EnemyType.Rabbit).hp, rabbit.CurHp);
    }

    [Fact]
    public void TheLootDropsAtTheDeathClipsDropEventAndTheBodyGoesBackToItsPoolASecondAfterTheClip()
    {
        using var rig = new EnemyRig();
        var wolf = rig.Spawn<Kelvo_WolfEnemy>(EnemyType.Wolf, new Vector3(5f, 0f, 5f));
        rig.WaitSpawned(wolf);
        var clips = rig.Kinds.Kind(EnemyType.Wolf)!.clips;

        wolf.TakeDamage(100, true, "");
        var killed = rig.Host.Clock.Time;
        // The killing hit itself drops nothing; the loot waits for the clip's drop point, which is
        // the clip length times the drop fraction.
        Assert.Equal(0, rig.Dropped(ToolType.WolfSkin));
        Assert.True(rig.Host.StepUntil(() => rig.Dropped(ToolType.WolfSkin) > 0, 600));
        // The death clip begins on the frame after the hit, so its events come up to a few frames late.
        Assert.InRange(rig.Host.Clock.Time - killed, clips.death * clips.drop, clips.death * clips.drop + 3 * HeadlessHost.FrameSeconds);
        // IsDead turns true only when the death clip ends, whereas died is already true from the
        // killing hit.
        Assert.False(wolf.IsDead);

        Assert.True(rig.Host.StepUntil(() => wolf.IsDead, 600));
        Assert.InRange(rig.Host.Clock.Time - killed, clips.death, clips.death + 3 * HeadlessHost.FrameSeconds);
        Assert.Equal(new[] { wolf }, rig.DiedEvents);
        Assert.Null(wolf.HealthBarObject);
        Assert.Equal(1, rig.Dropped(ToolType.WolfSkin));
        Assert.Equal(2, rig.Dropped(ToolType.RawMeat));

        var died = rig.Host.Clock.Time;
        // The checks at 0.95 s and 1.05 s after the clip's end bracket the one-second wait before
        // the body returns to its pool.
        rig.Host.AdvanceScaled(0.95);
        Assert.True(rig.PoolOf(EnemyType.Wolf).IsOut(wolf.GameObject));
        rig.Host.AdvanceScaled(died + 1.05 - rig.Host.Clock.Time);
        Assert.False(rig.PoolOf(EnemyType.Wolf).IsOut(wolf.GameObject));
        Assert.False(wolf.GameObject.ActiveSelf);
        Assert.Equal(1, rig.Dropped(ToolType.WolfSkin));
    }

    [Fact]
    public void SwitchingADeadEnemyOffCancelsItsReturnToThePool()
    {
        using var rig = new EnemyRig();
        var rabbit = rig.Spawn<Kelvo_RabbitEnemy>(EnemyType.Rabbit, Vector3.Zero);
        rig.WaitSpawned(rabbit);
        rabbit.TakeDamage(1000, false, "");
        Assert.True(rig.Host.StepUntil(() => rabbit.IsDead, 600));
        // Switching off and on again happens inside that one-second wait. Two seconds later the
        // rabbit is still out of its pool and active, so the pending return was dropped and did
        // not resume.
        rabbit.GameObject.SetActive(false);
        rabbit.GameObject.SetActive(true);
        rig.Host.AdvanceScaled(2);
        Assert.True(rig.PoolOf(EnemyType.Rabbit).IsOut(rabbit.GameObject));
        Assert.True(rabbit.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The limit is rangeAttack 2 plus offset 0.5, and 2.5 itself misses. A hit at 2.49 m takes 8
    /// from 100 and leaves 92.
    /// </summary>
    [Theory]
    [InlineData(2.49f, true)]
    [InlineData(2.5f, false)]
    public void AHitLandsOnlyStrictlyWithinReachAndOffset(float distance, bool lands)
    {
        using var rig = new EnemyRig();
        var wolf = rig.Pools.GetEnemyObj(EnemyType.Wolf)!.GetComponent<Kelvo_WolfEnemy>()!;
        var data = new EnemyData { enemyType = EnemyType.Wolf, hp = 100, dmg = 8, baseSpeed = 4f, rangeAttack = 2f, offset = 0.5f };
        wolf.Initialise(data, true);
        wolf.Spawn(new GameObject("Spot").Transform);
        rig.AddPlayer(new Vector3(distance, 0f, 0f));

        wolf.OnHit();

        Assert.Equal(lands ? 92 : 100, rig.PlayerHealth);
        Assert.Equal(lands ? 1 : 0, rig.Overlays.Bites);
        // The attack sound plays whether or not the bite lands.
        Assert.Equal(new[] { "wolf_attack" }, rig.Sounds.Shots);
    }

    [Fact]
    public void ABiteThatKillsNamesTheEnemyAsTheCause()
    {
        using var rig = new EnemyRig(dayLog: 3);
        var wolf = rig.Pools.GetEnemyObj(EnemyType.Wolf)!.GetComponent<Kelvo_WolfEnemy>()!;
        // Damage of 150 exceeds the player's 100 health, so a single bite kills. The offset is
        // left at its default of 0, and the player at 1 m is well inside the range of 2.
        wolf.Initialise(new EnemyData { enemyType = EnemyType.Wolf, hp = 100, dmg = 150, baseSpeed = 4f, rangeAttack = 2f }, true);
        wolf.Spawn(new GameObject("Spot").Transform);
        var player = rig.AddPlayer(new Vector3(1f, 0f, 0f));

        wolf.OnHit();

        Assert.True(player.IsDead);
        var death = Assert.Single(rig.Services.Analytics.Events, e => e.Name == "player_die_by");
        Assert.Equal("enemy", death["by"]!.Value);
    }

    [Fact]
    public void AWanderStepGoesToAWholeMetrePointFromMinusFourToThreeAndWaitsForTheLastToArrive()
    {
        using var rig = new EnemyRig();
        var spawn = new Vector3(10f, 0f, -20f);
        var rabbit = rig.Spawn<Kelvo_RabbitEnemy>(EnemyType.Rabbit, spawn, seed: 7);
        var agent = rabbit.agent!;
        var offsets = new HashSet<float>();
        // The rig is not stepped in this loop, so the rabbit stays at its spawn point and each
        // destination minus spawn is the offset drawn. The fixed seed and 600 drawn values make
        // all eight whole numbers turn up every run.
        for (var i = 0; i < 300; i++)
        {
            // Without clearing the path, MoveToRandom would see a walk under way and keep the old
            // destination.
            agent.ResetPath();
            rabbit.MoveToRandom();
            var step = agent.Destination - spawn;
            Assert.Equal(0f, step.Y);
            offsets.Add(step.X);
            offsets.Add(step.Z);
        }

        Assert.Equal(new float[] { -4, -3, -2, -1, 0, 1, 2, 3 }, offsets.OrderBy(o => o));

        agent.ResetPath();
        agent.Transform.Position = spawn;
        agent.StoppingDistance = 1f;
        // The target is about 4.2 m away and the stopping distance is 1 m, so three steps later
        // the rabbit is still walking and the next wander call must leave its destination alone.
        agent.SetDestination(spawn + new Vector3(3f, 0f, 3f));
        rig.Host.Step(3);
        var walking = agent.Destination;
        rabbit.MoveToRandom();
        Assert.Equal(walking, agent.Destination);
    }

    [Theory]
    [InlineData(EnemyType.Wolf)]
    [InlineData(EnemyType.Rabbit)]
    public void ADyingAnimalStaysStill(EnemyType type)
    {
        using var rig = new EnemyRig();
        var enemy = rig.Spawn<Kelvo_BaseEnemy>(type, Vector3.Zero);
        rig.WaitSpawned(enemy);
        rig.AddPlayer(new Vector3(4f, 0f, 0f));
        enemy.TakeDamage(1000, false, "");
        var agent = enemy.agent!;
        // Speed and destination are read after the killing hit, so the calls below are measured
        // against the dying state.
        var speed = agent.Speed;
        var destination = agent.Destination;

        // These are the calls that would set an animal moving or attacking; while it is dying they
        // must leave the agent and the attack flag as they are.
        enemy.Normal();
        enemy.SetSpeed(99f);
        enemy.MoveToPlayer();
        enemy.MoveToRandom();
        enemy.Attack();
        rig.Host.Step(5);

        Assert.True(agent.IsStopped);
        Assert.Equal(speed, agent.Speed);
        Assert.Equal(destination, agent.Destination);
        Assert.False(enemy.animator!.GetBool(Kelvo_BaseEnemy.ATTACK_TRIGGER));
    }

    [Fact]
    public void APooledEnemyStandsStillUntilItsSpawnClipEndsAgain()
    {
        using var rig = new EnemyRig();
        var rabbit = rig.Spawn<Kelvo_RabbitEnemy>(EnemyType.Rabbit, Vector3.Zero);
        rig.WaitSpawned(rabbit);
        rig.AddPlayer(new Vector3(3f, 0f, 0f));
        rabbit.TakeDamage(1, true, "");
        var machine = (Kelvo_RabbitStateMachine)rabbit.StateMachine!;
        rig.Host.Step();
        Assert.Equal(Kelvo_RabbitStateMachine.State.Beaten, machine.CurrentState);
        // The speed of the beaten state is kept to show that returning to the pool stops the
        // machine without first passing through another state that would set a new speed.
        var fleeing = rabbit.agent!.Speed;

        rig.Pools.ReturnEnemy(rabbit.GameObject);
        Assert.False(machine.IsPlaying);
        Assert.Equal(fleeing, rabbit.agent.Speed);

        var again = rig.Spawn<Kelvo_RabbitEnemy>(EnemyType.Rabbit, new Vector3(20f, 0f, 0f));
        // The pool hands back the same rabbit, so anything left from its last life would show. Its
        // machine stays stopped until the new spawn clip ends, then starts in Normal, not Beaten.
        Assert.Same(rabbit, again);
        Assert.False(machine.IsPlaying);
        rig.WaitSpawned(again);
        Assert.Equal(Kelvo_RabbitStateMachine.State.Normal, machine.CurrentState);
    }
}
