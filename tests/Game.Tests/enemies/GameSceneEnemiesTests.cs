/*
 * Boots the whole game into its scene and checks the enemy world there, instead of building single
 * enemies in a rig. Both tests take the controller from WorldLinks.EnemyWorld once LaunchToGame is
 * done, then push the day and night cycle on with NextEnvironment. Changes of environment, spawn
 * clips, deaths and replacements take frames, so each is awaited with StepUntil under a frame
 * limit. An error logged anywhere along the way fails the test at its end.
 */
using System.Numerics;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class GameSceneEnemiesTests
{
    [Fact]
    public void TheGameSceneFillsTheForestAndTheBossWalksTheNight()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        boot.LaunchToGame();
        var controller = Assert.IsType<Kelvo_EnemyController>(WorldLinks.EnemyWorld);
        // The data is read a second time here so that the expected numbers do not come from the
        // controller under test.
        var kinds = EnemyKinds.Load(Path.Combine(RepositoryAssets.Folder, "data"));

        Assert.Equal(kinds.spawnPoints.Sum(s => s.amount), controller.Normal.Count);
        Assert.Equal(kinds.spawnPoints.Length, controller.enemySpawnPoints.Length);
        foreach (var point in controller.enemySpawnPoints)
        {
            // Enemies are grouped by the identity of their spawn point, since several points may
            // hold the same kind.
            var here = controller.Normal.Where(e => ReferenceEquals(e.SpawnPoint, point.spawnPoint)).ToList();
            Assert.Equal(point.amount, here.Count);
            // Compares the order as well as the members of the point's own list.
            Assert.Equal(here, point.Enemies);
            Assert.All(here, e => Assert.Equal(point.EnemyType, e.CurData!.enemyType));
            // Holds because no frame is stepped between the launch and this check, so none has
            // wandered off yet.
            Assert.All(here, e => Assert.True(Vector3.Distance(e.Transform.Position, point.spawnPoint!.Position) < 0.01f));
        }

        var boss = controller.boss!;
        Assert.False(boss.GameObject.ActiveSelf);
        var environment = Kelvo_EnvironmentController.Instance!;
        environment.NextEnvironment();
        // The request alone is not relied on; the stored environment must turn to Night within 600
        // frames.
        Assert.True(boot.Host.StepUntil(() => DataManager.UserEnvironment == (int)EnvironmentType.Night, 60 * 10));
        Assert.True(boss.GameObject.ActiveSelf);
        // The boss may come out at any of its spawn points, with up to a metre of leeway.
        Assert.Contains(boss.posSpawn, p => Vector3.Distance(p.Position, boss.Transform.Position) <= 1f);
        Assert.True(boot.Host.StepUntil(() => (boss.StateMachine as IHaltable)!.IsPlaying, 60 * 5));

        environment.NextEnvironment();
        Assert.True(boot.Host.StepUntil(() => DataManager.UserEnvironment == (int)EnvironmentType.Day, 60 * 10));
        // Day first marks the boss as hiding; its object is switched off later, within the next
        // 360 frames.
        Assert.True(boss.hide);
        Assert.True(boot.Host.StepUntil(() => !boss.GameObject.ActiveSelf, 60 * 6));
        Assert.Empty(boot.Host.LogSink.Errors);
    }

    [Fact]
    public void AKilledAnimalIsReplacedAtASpawnPointOfItsKindAndDawnMakesTheLivingStrongerButNotTheBoss()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        boot.LaunchToGame();
        var controller = Assert.IsType<Kelvo_EnemyController>(WorldLinks.EnemyWorld);
        var full = controller.Normal.Count;
        var wolf = controller.Normal.First(e => e.CurData!.enemyType == EnemyType.Wolf);
        var wolfPoints = controller.enemySpawnPoints.Where(p => p.EnemyType == EnemyType.Wolf).Select(p => p.spawnPoint).ToList();
        wolf.TakeDamage(10_000, false, "");
        // Damage far above its health is not yet death: IsDead comes some frames later, and the
        // wolf has left the list by then.
        Assert.True(boot.Host.StepUntil(() => wolf.IsDead, 60 * 3));
        Assert.Equal(full - 1, controller.Normal.Count);
        var died = boot.Clock.UnscaledTime;
        Assert.True(boot.Host.StepUntil(() => controller.Normal.Count == full, 60 * 10));
        // The delay runs on unscaled time, and the extra 0.1 s allows for the frame on which the
        // replacement appears.
        Assert.InRange(boot.Clock.UnscaledTime - died, Kelvo_EnemyController.ReplaceDelay, Kelvo_EnemyController.ReplaceDelay + 0.1);
        var wolves = controller.Normal.Where(e => e.CurData!.enemyType == EnemyType.Wolf).ToList();
        // Wolves are counted over all wolf points together, as the new one may appear at another
        // point than the one it replaces.
        Assert.Equal(controller.enemySpawnPoints.Where(p => p.EnemyType == EnemyType.Wolf).Sum(p => p.amount), wolves.Count);
        Assert.All(wolves, e => Assert.Contains(e.SpawnPoint, wolfPoints));
        Assert.All(wolves, e => Assert.False(e.IsDying));

        // Read before the night so that it can be compared after dawn.
        var bossSpeed = controller.boss!.CurSpeed;
        var environment = Kelvo_EnvironmentController.Instance!;
        environment.NextEnvironment();
        Assert.True(boot.Host.StepUntil(() => DataManager.UserEnvironment == (int)EnvironmentType.Night, 60 * 10));
        environment.NextEnvironment();
        Assert.True(boot.Host.StepUntil(() => DataManager.UserDayLog == 1, 60 * 10));
        // At a day log of 1 the factor is 1 + 0.25 / 20 = 1.0125, so a base speed of 4 would
        // become 4.05.
        Assert.All(controller.Normal, e => Assert.Equal(e.CurData!.baseSpeed * (1f + 0.25f / 20f), e.CurSpeed, 4));
        Assert.Equal(bossSpeed, controller.boss.CurSpeed);
        Assert.Empty(boot.Host.LogSink.Errors);
    }
}
