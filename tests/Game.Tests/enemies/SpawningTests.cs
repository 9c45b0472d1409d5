/*
 * Exercises the enemy controller on a SpawningRig: night raids, replacement of killed animals,
 * guarded zones and the group each enemy belongs to. Normal holds the world's own animals,
 * Campfire the raiders and Building the guards of a zone; the group decides whether a death is
 * made good. Where starting animals are needed, Initialise comes first, then NativeAppear brings
 * the raid. Kill plays a death to its end, after which time is advanced until replacements fall
 * due. Enemies are pooled, so several tests check that a reused one keeps nothing of its earlier
 * role.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class SpawningTests
{
    private static readonly Vector3 WolfDen = new(30f, 0f, 0f);
    private static readonly Vector3 OtherDen = new(-30f, 0f, 0f);

    /// <summary>
    /// Each row gives the night, the animal and its number, then melee and ranged natives. In these
    /// rows natives come on multiples of three, and a multiple of four without them brings bears
    /// alone. Night 12 is both, so bears come with natives; night 36 is a multiple of four and
    /// nine, and brings elephants.
    /// </summary>
    [Theory]
    [InlineData(1, EnemyType.None, 0, 0, 0)]
    [InlineData(2, EnemyType.None, 0, 0, 0)]
    [InlineData(3, EnemyType.Wolf, 1, 2, 1)]
    [InlineData(4, EnemyType.BearBrown, 1, 0, 0)]
    [InlineData(5, EnemyType.None, 0, 0, 0)]
    [InlineData(6, EnemyType.Wolf, 1, 3, 1)]
    [InlineData(7, EnemyType.None, 0, 0, 0)]
    [InlineData(8, EnemyType.BearBrown, 1, 0, 0)]
    [InlineData(9, EnemyType.Elephant, 1, 4, 2)]
    [InlineData(10, EnemyType.None, 0, 0, 0)]
    [InlineData(11, EnemyType.None, 0, 0, 0)]
    [InlineData(12, EnemyType.BearBrown, 2, 5, 2)]
    [InlineData(13, EnemyType.None, 0, 0, 0)]
    [InlineData(14, EnemyType.None, 0, 0, 0)]
    [InlineData(15, EnemyType.Wolf, 3, 6, 2)]
    [InlineData(16, EnemyType.BearBrown, 3, 0, 0)]
    [InlineData(17, EnemyType.None, 0, 0, 0)]
    [InlineData(18, EnemyType.Elephant, 3, 7, 3)]
    [InlineData(19, EnemyType.None, 0, 0, 0)]
    [InlineData(20, EnemyType.BearBrown, 4, 0, 0)]
    [InlineData(21, EnemyType.Wolf, 5, 8, 3)]
    [InlineData(22, EnemyType.None, 0, 0, 0)]
    [InlineData(23, EnemyType.None, 0, 0, 0)]
    [InlineData(24, EnemyType.BearBrown, 4, 8, 3)]
    [InlineData(25, EnemyType.None, 0, 0, 0)]
    [InlineData(26, EnemyType.None, 0, 0, 0)]
    [InlineData(27, EnemyType.Elephant, 5, 8, 4)]
    [InlineData(36, EnemyType.Elephant, 5, 8, 5)]
    public void EachNightBringsItsRaidersToTheRaidPointAndTheNativesAreAnnounced(int night, EnemyType animal, int animals, int melee, int ranged)
    {
        // The day log runs one behind the night: night 3 is played with a log of 2.
        using var rig = new SpawningRig(dayLog: night - 1);
        rig.Controller.NativeAppear();

        var raiders = rig.Controller.Campfire;
        // Night 3 makes 1 wolf + 2 melee + 1 ranged = 4 raiders. The total also catches unexpected
        // animals on nights whose row names none.
        Assert.Equal(animals + melee + ranged, raiders.Count);
        if (animal != EnemyType.None) Assert.Equal(animals, rig.Raiders(animal));
        Assert.Equal(melee, rig.Raiders(EnemyType.NativeMelee));
        Assert.Equal(ranged, rig.Raiders(EnemyType.NativeRange));
        // No frame is stepped after the raid, so the raiders have not yet walked away from the
        // point.
        Assert.All(raiders, e => Assert.True(Vector3.Distance(SpawningRig.RaidPoint, e.Transform.Position) < 0.01f));
        Assert.All(raiders, e => Assert.False(e.IdleAround));
        Assert.Empty(rig.Controller.Normal);

        var natives = melee + ranged > 0;
        // One horn and one notice announce the natives however many they are; a night of bears
        // alone stays silent.
        Assert.Equal(natives ? 1 : 0, rig.Horns);
        if (natives) Assert.Equal((Kelvo_EnemyController.NativesComingTerm, NotifyType.Error), Assert.Single(rig.Notices.Shown));
        else Assert.Empty(rig.Notices.Shown);
        Assert.Empty(rig.Enemies.Errors);
    }

    /// <summary>
    /// A log of 5 is night 6, whose raid is 1 + 3 + 1 = 5 strong. With 19 alive the whole wave
    /// still comes, making 24; with 20 none of it does, and nothing is announced.
    /// </summary>
    [Theory]
    [InlineData(19, 24, 1)]
    [InlineData(20, 20, 0)]
    public void TheCapIsTestedOnceBeforeTheRaid(int alive, int after, int notices)
    {
        using var rig = new SpawningRig(dayLog: 5);
        // Raiders put in by hand must be added to the campfire group, since that is the count the
        // raid is checked against.
        for (var i = 0; i < alive; i++) rig.Controller.AddEnemyCampfire(rig.Controller.SpawnEnemy(EnemyType.NativeMelee, rig.Controller.posNative!)!);

        rig.Controller.NativeAppear();

        Assert.Equal(after, rig.Controller.Campfire.Count);
        Assert.Equal(notices, rig.Notices.Shown.Count);
        Assert.Equal(notices, rig.Horns);
    }

    [Fact]
    public void EveryKilledAnimalIsReplacedFiveSecondsLaterEvenWithTheGameStopped()
    {
        using var rig = new SpawningRig(0, (EnemyType.Wolf, WolfDen, 2), (EnemyType.Wolf, OtherDen, 1));
        rig.Controller.Initialise();
        Assert.Equal(3, rig.Controller.Normal.Count);
        var dens = rig.Controller.enemySpawnPoints.Select(p => p.spawnPoint).ToList();

        var first = rig.Controller.Normal.First();
        rig.Kill(first);
        // The time is taken once Kill has stepped to the end of the death, and the delay is
        // measured from there, not from the blow. It is unscaled time because the scaled clock is
        // about to be held.
        var firstDied = rig.Host.Clock.UnscaledTime;
        // Two seconds between the deaths give each replacement its own due time, and both are
        // still pending when the clock stops.
        rig.Host.AdvanceScaled(2);
        var second = rig.Controller.Normal.First();
        rig.Kill(second);
        var secondDied = rig.Host.Clock.UnscaledTime;
        Assert.Equal(2, rig.Controller.PendingReplacements);

        // The game stands still (a popup holds the time) while both replacements are due.
        rig.Host.Clock.Hold(this);
        // One wolf is left of three, so a count of 2 marks the first replacement and 3 the second.
        // Each is timed against its own death.
        Assert.True(rig.Host.StepUntil(() => rig.Controller.Normal.Count == 2, 60 * 10));
        Assert.InRange(rig.Host.Clock.UnscaledTime - firstDied, Kelvo_EnemyController.ReplaceDelay, Kelvo_EnemyController.ReplaceDelay + 0.05);
        Assert.True(rig.Host.StepUntil(() => rig.Controller.Normal.Count == 3, 60 * 10));
        Assert.InRange(rig.Host.Clock.UnscaledTime - secondDied, Kelvo_EnemyController.ReplaceDelay, Kelvo_EnemyController.ReplaceDelay + 0.05);
        Assert.All(rig.Controller.Normal, e => Assert.Contains(e.SpawnPoint, dens));
        Assert.All(rig.Controller.Normal, e => Assert.False(e.IsDying));
        Assert.Equal(0, rig.Controller.PendingReplacements);
        // The spawn points keep lists of their own, which must drop the dead and take in the
        // replacements just as the controller does.
        Assert.Equal(3, rig.Controller.enemySpawnPoints.Sum(p => p.Enemies.Count));
        Assert.Empty(rig.Enemies.Errors);
    }

    [Fact]
    public void AKindWithoutSpawnPointsIsNotReplacedAndRaidersAndTheBossAreNever()
    {
        // A log of 2 is night 3, so the raid below brings one wolf and three natives beside the
        // single world wolf.
        using var rig = new SpawningRig(2, (EnemyType.Wolf, WolfDen, 1));
        rig.Controller.Initialise();
        var bear = rig.Controller.SpawnEnemy(EnemyType.BearBrown, rig.Controller.posNative!)!;
        // The bear joins the world's own animals although no spawn point of its kind exists, which
        // is the case under test.
        rig.Controller.AddEnemyNormal(bear);
        rig.Controller.NativeAppear();
        var raidWolf = rig.Controller.Campfire.First(e => e.CurData!.enemyType == EnemyType.Wolf);
        var boss = rig.Enemies.Boss(new Vector3(50f, 0f, 50f));
        boss.Active(true);
        rig.Enemies.WaitSpawned(boss);

        rig.Kill(bear);
        rig.Kill(raidWolf);
        boss.TakeDamage(100_000, false, "");
        Assert.True(rig.Host.StepUntil(() => boss.IsDead, 60 * 5));
        // Three enemies have died but only the bear, as one of the Normal group, is waiting. When
        // its delay ends the entry is dropped without a spawn, for want of a bear point.
        Assert.Equal(1, rig.Controller.PendingReplacements);
        rig.Host.Advance(Kelvo_EnemyController.ReplaceDelay + 1);
        Assert.Equal(0, rig.Controller.PendingReplacements);

        Assert.Equal(EnemyType.Wolf, Assert.Single(rig.Controller.Normal).CurData!.enemyType);
        Assert.Null(rig.Controller.GroupOf(bear));
        Assert.Null(rig.Controller.GroupOf(boss));
        // Four raiders less the killed wolf leaves three.
        Assert.Equal(3, rig.Controller.Campfire.Count);
    }

    [Fact]
    public void ARaiderReusedFromItsPoolCountsAsTheWorldsOwnAndDawnStrengthensEveryGroupButTheBoss()
    {
        using var rig = new SpawningRig(2, (EnemyType.Wolf, WolfDen, 1));
        rig.Controller.Initialise();
        rig.Controller.NativeAppear();
        var raidWolf = rig.Controller.Campfire.First(e => e.CurData!.enemyType == EnemyType.Wolf);
        var worldWolf = rig.Controller.Normal.Single();
        // The raid wolf dies first and is given time to go inactive, so it lies ready in the pool
        // when the world wolf's replacement is needed.
        rig.Kill(raidWolf);
        rig.Host.Advance(1.5);
        Assert.False(raidWolf.GameObject.ActiveSelf);

        rig.Kill(worldWolf);
        // The killed world wolf left the group empty, so a count of 1 means the replacement is
        // out. It must be the very object that was a raider before, now in the Normal group.
        Assert.True(rig.Host.StepUntil(() => rig.Controller.Normal.Count == 1, 60 * 10));
        Assert.Same(raidWolf, rig.Controller.Normal.Single());
        Assert.Equal(EnemyGroup.Normal, rig.Controller.GroupOf(raidWolf));

        // The same enemy added again, or to another group, keeps its first group.
        rig.Controller.AddEnemyCampfire(raidWolf);
        rig.Controller.AddEnemyBuilding(new[] { raidWolf });
        Assert.Equal(EnemyGroup.Normal, rig.Controller.GroupOf(raidWolf));
        Assert.DoesNotContain(raidWolf, rig.Controller.Campfire);

        var boss = rig.Enemies.Boss(new Vector3(50f, 0f, 50f));
        rig.Controller.boss = boss;
        var bossSpeed = boss.CurSpeed;
        // A day log of 20 makes the strengthening factor 1.25, applied to the base speed in the
        // enemy's data. The boss's speed was read beforehand and must stay exactly as it was.
        DataManager.UserDayLog = 20;
        rig.Controller.IncStrong();
        foreach (var enemy in rig.Controller.Normal.Concat(rig.Controller.Campfire))
        {
            Assert.Equal(enemy.CurData!.baseSpeed * 1.25f, enemy.CurSpeed, 4);
        }

        Assert.Equal(bossSpeed, boss.CurSpeed);

        // A second death of the reused wolf brings a replacement of its own.
        rig.Kill(raidWolf);
        // Exactly one is expected: a reused wolf that no longer reported its death would leave 0,
        // and one that reported it twice would give 2.
        Assert.Equal(1, rig.Controller.PendingReplacements);
    }

    [Fact]
    public void AGuardedZoneWakesOnceForThePlayerAndForNothingElse()
    {
        using var rig = new SpawningRig();
        var controller = rig.Controller;
        // The pool needs a chest template before the zone opens; copies are found further down by
        // the start of its name, among the pool's own children.
        rig.Enemies.Pools.chest = GameObject.CreateTemplate("Chest");
        var zoneObject = new GameObject("Zone");
        zoneObject.Transform.Position = new Vector3(40f, 0f, 0f);
        var area = zoneObject.AddComponent<SphereCollider>();
        area.IsTrigger = true;
        area.Radius = 5f;
        var zone = zoneObject.AddComponent<Kelvo_TriggerEnemy>();
        zone.spawnPoints = new[]
        {
            SpawningRig.Point(zoneObject.Transform, EnemyType.NativeMelee, new Vector3(42f, 0f, 0f), 2),
            SpawningRig.Point(zoneObject.Transform, EnemyType.NativeRange, new Vector3(38f, 0f, 0f), 1),
        };
        var marker = GameObject.CreateChild("ChestMarker", zoneObject.Transform).Transform;
        marker.Position = new Vector3(41f, 0f, 3f);
        // The null entries here and in activeWhenOpen must be passed over, so one marker and one
        // gap give a single chest.
        zone.tChests = new Transform?[] { marker, null };
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        var removed = new GameObject("Removed");
        zone.activeWhenOpen = new GameObject?[] { shown, null };
        zone.deActiveWhenOpen = new GameObject?[] { removed };

        // This body has a collider and stands inside the five-metre zone but is not the player, so
        // the zone must stay asleep.
        var wanderer = new GameObject("Wanderer") { Tag = "Untagged" };
        wanderer.AddComponent<SphereCollider>().Radius = 0.5f;
        wanderer.Transform.Position = new Vector3(40f, 0.5f, 0f);
        rig.Host.Step(3);
        Assert.False(zone.Triggered);
        Assert.Empty(controller.Building);

        var player = rig.Enemies.AddPlayer(new Vector3(0f, 0f, 0f));
        // The player enters and leaves twice, with three frames at each place for the physics to
        // notice. The guards must number 2 + 1 = 3 afterwards, not 6.
        for (var visit = 0; visit < 2; visit++)
        {
            player.Transform.Position = new Vector3(40f, 0f, 0f);
            rig.Host.Step(3);
            player.Transform.Position = Vector3.Zero;
            rig.Host.Step(3);
        }

        Assert.Equal(3, controller.Building.Count);
        Assert.Equal(2, controller.Building.Count(e => e.CurData!.enemyType == EnemyType.NativeMelee));
        Assert.All(controller.Building, e => Assert.True(e.IdleAround));
        var chest = Assert.Single(rig.Enemies.Pools.Transform.Children, c => c.Name.StartsWith("Chest", StringComparison.Ordinal));
        // The marker's world position is compared with the chest's local one, because the chest
        // hangs under the pool and not under the zone.
        Assert.Equal(marker.Position, chest.LocalPosition);
        Assert.True(shown.ActiveSelf);
        Assert.True(removed.IsDestroyed);
        // Opening removes the trigger component and leaves its object standing, so the second
        // visit finds nothing to set off.
        Assert.Null(zoneObject.GetComponent<Kelvo_TriggerEnemy>());
        Assert.False(zoneObject.IsDestroyed);
        Assert.Empty(rig.Enemies.Errors);
    }

    [Fact]
    public void ASpawnPointForgetsItsDeadAndTellsItsCallback()
    {
        using var rig = new SpawningRig();
        var point = SpawningRig.Point(new GameObject("Camp").Transform, EnemyType.Wolf, WolfDen, 2);
        var told = new List<Kelvo_BaseEnemy>();
        // The callback is set before Init and before any wolf is spawned, so it covers both of
        // them.
        point.SetActionEnemyDie(told.Add);
        point.Init();
        var wolves = point.SpawnAllEnemy();
        Assert.Equal(2, wolves.Count);
        Assert.Equal(wolves, point.Enemies);

        wolves[0].TakeDamage(100_000, false, "");
        // No frame is stepped after the blow: the point drops the wolf and tells its callback as
        // soon as the damage kills, not when the death clip ends.
        Assert.Equal(new[] { wolves[1] }, point.Enemies);
        Assert.Equal(new[] { wolves[0] }, told);

        // Reused by another spawner, the dead wolf no longer reports to this one.
        Assert.True(rig.Host.StepUntil(() => !wolves[0].GameObject.ActiveSelf, 60 * 5));
        var other = SpawningRig.Point(new GameObject("Other").Transform, EnemyType.Wolf, OtherDen, 1);
        other.Init();
        var reused = other.SpawnEnemy()!;
        Assert.Same(wolves[0], reused);
        reused.TakeDamage(100_000, false, "");
        // The first point's callback still knows of one death only, while the second point's list
        // is empty: the reused wolf reports to its new owner alone.
        Assert.Single(told);
        Assert.Empty(other.Enemies);
    }
}
