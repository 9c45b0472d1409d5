/*
 * Runs the booted game for ten days with a scripted player, then compares the pools with the
 * objects in the scene. The world's random source is seeded through OnGameScene before launch, and
 * the language and name windows are closed before the pilot is created. While the host steps, the
 * stop condition also records the largest number of raiders and natives seen. Only after the tenth
 * day are the log, the peaks and the pool counts checked.
 */
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Game.DevTools;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class TenDayRunTests
{
    /// <summary>
    /// An upper bound in seconds, not an expected duration; at 60 steps each it allows 300,000
    /// steps.
    /// </summary>
    public const double MaxSeconds = 5000;

    /// <summary>
    /// Ten days and nights of the real game scene from a fresh save: the scripted player chops and feeds the fire
    /// and takes no harm from the raids. The raiders never outgrow the cap by more than one night's wave, and at
    /// the end every enemy and projectile pool agrees with what is out in the world.
    /// </summary>
    [Fact]
    public void TenDaysOfRaidsFromAFreshSaveKeepThePoolsConsistent()
    {
        using var boot = new BootFixture();
        boot.OnGameScene(game => game.worldController!.worldBehavior!.Random = new Random(11));
        boot.LaunchToGame();
        Kelvo_UIController.GetUI<Kelvo_UILanguage>()!.Hide();
        var name = Kelvo_UIController.GetUI<Kelvo_UINamePlayer>()!;
        name.EnteredName = "Ash";
        name.Hide();
        boot.Host.AdvanceScaled(1);
        var pilot = new GameObject("Pilot").AddComponent<CampLoopPilot>();
        var controller = Assert.IsType<Kelvo_EnemyController>(WorldLinks.EnemyWorld);
        // The bound is worked out from the raids themselves, so it follows changes to the raid
        // table.
        var biggestWave = Enumerable.Range(1, 10).Max(n => NightRaid.For(n).Raiders().Count());

        var most = 0;
        var raided = 0;
        Assert.True(boot.Host.StepUntil(() =>
        {
            // Raiders come and go during the run, so their peaks are sampled at each step; a count
            // at the end would miss them.
            most = System.Math.Max(most, controller.Campfire.Count);
            raided = System.Math.Max(raided, controller.Campfire.Count(e => e.CurData!.enemyType == EnemyType.NativeMelee));
            return DataManager.UserDayLog >= 10;
        }, (int)(MaxSeconds * 60)), $"Only {DataManager.UserDayLog} days");

        Assert.DoesNotContain(boot.Host.LogSink.Entries, e => e.Level == LogLevel.Error);
        Assert.DoesNotContain(boot.Host.LogSink.Entries, e => e.Message.Contains("Exception", StringComparison.Ordinal));
        Assert.True(raided > 0, "natives came");
        // The cap is tested before a wave and not for each raider, so a wave that starts just
        // below it may overshoot by nearly its full size.
        Assert.InRange(most, 1, Kelvo_EnemyController.RaiderCap + biggestWave);
        Assert.True(pilot.WoodThrownInFire > 0);

        var pools = Kelvo_ObjectPool.Instance!;
        var known = controller.Normal.Concat(controller.Building).Concat(controller.Campfire).ToHashSet();
        foreach (var entry in pools.enemyNodePools)
        {
            var pool = entry.pool;
            // Copies may hang under the pool or under the controller, so both are searched. Bosses
            // are left out of the comparison.
            var copies = pools.Transform.Children.Select(c => c.GameObject).Concat(controller.Transform.Children.Select(c => c.GameObject))
                .Where(o => o.GetComponent<Kelvo_BaseEnemy>() is { } e && e.CurData?.enemyType == entry.enemyType && o.GetComponent<Kelvo_BossEnemy>() is null)
                .Distinct().ToList();
            // Active and idle together must equal the objects that exist. A copy lost by the pool,
            // or queued twice, would break the sum.
            Assert.Equal(copies.Count, pool.ActiveCount + pool.InactiveCount);
            Assert.Equal(copies.Count(o => o.ActiveSelf), pool.ActiveCount);
        }

        // The controller's three groups may hold only living, active enemies; a dead one still
        // listed would fail here.
        Assert.All(known, e => Assert.True(e.GameObject.ActiveSelf && !e.IsDead));
        Assert.Equal(Arrows(pools, active: true), pools.arrowEnemy.ActiveCount);
        Assert.Equal(Arrows(pools, active: false), pools.arrowEnemy.InactiveCount);
    }

    /// <summary>
    /// Called once for arrows in flight and once for idle ones, so each pool count is checked
    /// against real objects.
    /// </summary>
    private static int Arrows(Kelvo_ObjectPool pools, bool active) =>
        pools.Transform.Children.Count(c => c.GameObject.ActiveSelf == active && c.GameObject.GetComponent<Kelvo_ArrowEnemy>() is not null);
}
