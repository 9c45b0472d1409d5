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
        var placement = Assert.IsType<EnemyPlacement>(WorldLinks.EnemyWorld);
        var kinds = EnemyKinds.Load(Path.Combine(RepositoryAssets.Folder, "data"));

        Assert.Equal(kinds.spawnPoints.Sum(s => s.amount), placement.Living.Count);
        foreach (var spot in placement.spots)
        {
            var here = placement.Living.Where(e => ReferenceEquals(e.SpawnPoint, spot.Point)).ToList();
            Assert.Equal(spot.Amount, here.Count);
            Assert.All(here, e => Assert.Equal(spot.EnemyType, e.CurData!.enemyType));
            Assert.All(here, e => Assert.True(Vector3.Distance(e.Transform.Position, spot.Point.Position) < 0.01f));
        }

        var boss = placement.boss!;
        Assert.False(boss.GameObject.ActiveSelf);
        var environment = Kelvo_EnvironmentController.Instance!;
        environment.NextEnvironment();
        Assert.True(boot.Host.StepUntil(() => DataManager.UserEnvironment == (int)EnvironmentType.Night, 60 * 10));
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.Contains(boss.posSpawn, p => Vector3.Distance(p.Position, boss.Transform.Position) <= 1f);
        Assert.True(boot.Host.StepUntil(() => (boss.StateMachine as IHaltable)!.IsPlaying, 60 * 5));

        environment.NextEnvironment();
        Assert.True(boot.Host.StepUntil(() => DataManager.UserEnvironment == (int)EnvironmentType.Day, 60 * 10));
        Assert.True(boss.hide);
        Assert.True(boot.Host.StepUntil(() => !boss.GameObject.ActiveSelf, 60 * 6));
        Assert.Empty(boot.Host.LogSink.Errors);
    }

    [Fact]
    public void AKilledAnimalIsReplacedAtItsSpotAndDawnMakesTheLivingStrongerButNotTheBoss()
    {
        using var boot = new BootFixture();
        boot.Store.SetInt("count_open_app", 1);
        boot.LaunchToGame();
        var placement = Assert.IsType<EnemyPlacement>(WorldLinks.EnemyWorld);
        var full = placement.Living.Count;
        var wolf = placement.Living.First(e => e.CurData!.enemyType == EnemyType.Wolf);
        var spot = placement.spots.First(s => ReferenceEquals(s.Point, wolf.SpawnPoint));
        wolf.TakeDamage(10_000, false, "");
        Assert.True(boot.Host.StepUntil(() => wolf.IsDead, 60 * 3));
        Assert.Equal(full - 1, placement.Living.Count);
        var died = boot.Clock.UnscaledTime;
        Assert.True(boot.Host.StepUntil(() => placement.Living.Count == full, 60 * 10));
        Assert.InRange(boot.Clock.UnscaledTime - died, EnemyPlacement.ReplaceDelay, EnemyPlacement.ReplaceDelay + 0.1);
        var there = placement.Living.Where(e => ReferenceEquals(e.SpawnPoint, spot.Point)).ToList();
        Assert.Equal(spot.Amount, there.Count);
        Assert.All(there, e => Assert.False(e.IsDying));

        var bossSpeed = placement.boss!.CurSpeed;
        var environment = Kelvo_EnvironmentController.Instance!;
        environment.NextEnvironment();
        Assert.True(boot.Host.StepUntil(() => DataManager.UserEnvironment == (int)EnvironmentType.Night, 60 * 10));
        environment.NextEnvironment();
        Assert.True(boot.Host.StepUntil(() => DataManager.UserDayLog == 1, 60 * 10));
        Assert.All(placement.Living, e => Assert.Equal(e.CurData!.baseSpeed * (1f + 0.25f / 20f), e.CurSpeed, 4));
        Assert.Equal(bossSpeed, placement.boss.CurSpeed);
        Assert.Empty(boot.Host.LogSink.Errors);
    }
}
