/*
 * Checks the shipped enemy content itself, read from the repository's data and map folders, so a
 * bad edit to those files fails here before the game meets it. Each test starts its own
 * HeadlessHost, loads EnemyKinds afresh and shares nothing with the others except the WolfLike
 * list. The first test compares the kinds with the game data, the second places their spawn spots
 * on the map, the third builds the templates and the last measures the faces. The first three
 * finish on an empty error log, so a loader that logs a problem and carries on fails as well.
 */
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Boot;
using Campfire.Game.Tests.Player;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Enemies;

[Collection("Game")]
public sealed class EnemyContentTests
{
    /// <summary>
    /// These types must all run on the Wolf behaviour, bears and elephant included; giving one of
    /// them another behaviour in the data fails the first test.
    /// </summary>
    private static readonly EnemyType[] WolfLike =
    {
        EnemyType.Wolf, EnemyType.WolfAlpha, EnemyType.WolfWhite, EnemyType.WolfRed, EnemyType.BearWhite, EnemyType.BearBrown, EnemyType.Elephant,
    };

    [Fact]
    public void EveryKindHasARecordAFigureOfItsOwnClipsAndADropTable()
    {
        using var host = new HeadlessHost();
        var data = Path.Combine(RepositoryAssets.Folder, "data");
        var kinds = EnemyKinds.Load(data);
        var game = GameDataLoader.Load(data).GameData;

        var types = Enum.GetValues<EnemyType>().Where(t => t != EnemyType.None).ToList();
        // Both sides are sorted, so the order in the data is free, but a missing, extra or doubled
        // kind breaks the equality. None is left out because it stands for no enemy.
        Assert.Equal(types.OrderBy(t => t), kinds.kinds.Select(k => k.enemyType).OrderBy(t => t));
        Assert.Equal(EnemyBehaviour.Boss, kinds.boss.behaviour);
        // The boss is held apart from the kinds array, so it has to be appended to go through the
        // same checks.
        foreach (var kind in kinds.kinds.Append(kinds.boss))
        {
            // The boss is exempt from the lookup by type; its record sits in EnemiesData.boss
            // instead.
            if (kind != kinds.boss) Assert.NotNull(game.GetEnemyData(kind.enemyType));
            Assert.NotNull(kinds.Figure(kind.figure));
            Assert.All(new[] { kind.clips.spawn, kind.clips.attack, kind.clips.death }, length => Assert.True(length > 0f));
            Assert.InRange(kind.clips.hit, 0.01f, 0.99f);
            Assert.InRange(kind.clips.drop, 0.01f, 0.99f);
            // Assert.All passes on an empty list, so the table must first be shown to have rows.
            Assert.NotEmpty(kind.resourceDrop);
            Assert.All(kind.resourceDrop, row => Assert.True(row.amount > 0 && row.resourceDrop != ResourceType.None));
        }

        var figures = kinds.kinds.Append(kinds.boss).Select(k => k.figure).ToList();
        // Equal counts mean that no two kinds, nor a kind and the boss, name the same figure.
        Assert.Equal(figures.Count, figures.Distinct().Count());
        Assert.All(WolfLike, type => Assert.Equal(EnemyBehaviour.Wolf, kinds.Kind(type)!.behaviour));
        Assert.True(kinds.boss.height > kinds.kinds.Max(k => k.height));
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void EverySpawnSpotIsInTheWorldLayoutAndOnTheMapsGround()
    {
        using var host = new HeadlessHost();
        host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        var kinds = EnemyKinds.Load(Path.Combine(RepositoryAssets.Folder, "data"));
        var map = Path.Combine(RepositoryAssets.Folder, "map");
        var layout = WorldFiles.LoadLayout(map);
        var grid = new GameObject("Map").AddComponent<DEV_Grid>();
        Assert.True(WorldFiles.LoadGrid(map, grid));
        var ground = EnemyNavigation.GridOf(grid);

        var spots = kinds.spawnPoints.Select(s => s.spot).Concat(kinds.bossSpawns).ToList();
        // Without this check an empty boss list would pass unseen, as the loop below would just
        // have fewer names to visit.
        Assert.NotEmpty(kinds.bossSpawns);
        foreach (var name in spots)
        {
            var spot = layout.Find(name);
            // Find gives a nullable value, so this has to come before the read of its Value, which
            // would throw on null.
            Assert.NotNull(spot);
            Assert.True(ground.IsWalkable(spot!.Value.Position), name + " is off the ground");
        }

        Assert.All(kinds.spawnPoints, s => Assert.True(s.amount > 0));
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void EveryKindsTemplateIsMadeWithItsClassAndMachine()
    {
        using var host = new HeadlessHost();
        var kinds = EnemyKinds.Load(Path.Combine(RepositoryAssets.Folder, "data"));
        var pools = EnemyTemplates.CreatePools(kinds);
        // One pool is made for each entry of the kinds array, which leaves the boss without one.
        Assert.Equal(kinds.kinds.Length, pools.Length);
        foreach (var pool in pools)
        {
            var template = pool.pool.poolObject!;
            var enemy = template.GetComponent<Kelvo_BaseEnemy>()!;
            Assert.Equal(EnemyTemplates.EnemyTag, template.Tag);
            Assert.NotNull(enemy.animator);
            Assert.NotNull(enemy.agent);
            Assert.NotNull(enemy.parentIndicator);
            // This also fails on null, so a template without a state machine is caught along with
            // one whose machine cannot be halted.
            Assert.IsAssignableFrom<IHaltable>(template.GetComponent<IStateMachine>());
            Assert.NotEmpty(template.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        }

        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void EveryFigureShowsAFaceOfSmallPartsNoneHiddenInItsHeadOrHair()
    {
        using var host = new HeadlessHost();
        var kinds = EnemyKinds.Load(Path.Combine(RepositoryAssets.Folder, "data"));
        foreach (var figure in kinds.figures)
        {
            // Single throws when a figure has no head joint or has two. The index in each piece's
            // name tells apart parts of equal shape and colour in the failure message.
            var head = figure.joints.Single(j => j.name == "head").parts
                .Select((p, i) => new FaceGeometry.Piece($"{i} {p.shape} {p.color}", p.shape, p.position, p.rotation, p.scale))
                .ToList();
            // Eyes, glints or whites, a mouth, a nose or brows.
            var showing = FaceGeometry.Showing(head);
            Assert.True(showing.Count >= 4, $"{figure.name} shows {string.Join(", ", showing)}");
        }
    }
}
