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
}
