/*
 * Checks the scene built from the shipped assets and the parts it is made of: tree templates,
 * ground tiles, sun and weather. Tests that load models point the app's assets directory at
 * MapAssets.Root first, because the default model directory is read through it. The full-world
 * test then follows the order the world needs: pools, scene, random seed, Initialise. The sun and
 * weather tests drive their objects through the clock or direct calls and read the resulting
 * state.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.World;
using static Campfire.Game.World.DEV_Grid;

namespace Campfire.Game.Tests.World;

[Collection("Game")]
public sealed class WorldSceneTests
{
    [Fact]
    public void TheShippedWorldBuildsItsForestWithEveryTreeFiledAndAPineForTheTutorial()
    {
        using var clock = new ClockFixture(TestEnvironmentSets.Of(20, 10, 40, 15));
        App.Current.Settings.AssetsDirectory = MapAssets.Root;
        var models = WorldFiles.LoadModels(WorldFiles.DefaultDirectory);
        var pools = new GameObject("Pools").AddComponent<Kelvo_ObjectPool>();
        pools.resourceNodePools = TreeTemplates.CreatePools(models);
        // The pools must be ready before the world starts, as a world without them logs an error
        // and places no trees.
        pools.Initialise();

        var built = WorldScene.Build(clock.Sets);
        built.World.Random = new Random(1);
        built.World.Initialise();

        // Errors that mention "Fetch" are tolerated here; any other logged error fails the test.
        Assert.DoesNotContain(clock.Host.LogSink.Errors, e => !e.Contains("Fetch", StringComparison.Ordinal));
        Assert.Equal((1, 41, 41), (built.Grid.floors, built.Grid.rows, built.Grid.cols));
        var placed = built.World.ParentTree!.Children.Count(t => t.GameObject.ActiveInHierarchy);
        var filed = Enumerable.Range(0, built.World.RingCount).Sum(k => built.World.TreesInRing(k).Count);
        Assert.True(placed > 300);
        // The 41 by 41 grid reaches 100 m along each axis, while the last ring ends at 96.2 m, so
        // trees near the edges and corners are placed but not filed. More than half must still
        // land in a ring.
        Assert.True(filed <= placed && filed > placed / 2, $"{filed} of {placed} trees in the rings");
        var tutor = built.World.GetTreeTutor();
        Assert.NotNull(tutor);
        Assert.True(Mathf.GroundDistance(tutor!.Position, Vector3.Zero) <= 37f);
        // The tutorial pine has to stand outside the campfire's clearing as well as inside the
        // first ring.
        Assert.True(Mathf.GroundDistance(tutor.Position, Vector3.Zero) > built.Layout.Find("campfire")!.Value.Clearing);
        Assert.Equal(built.Layout.Find("player_spawn")!.Value.Position, built.World.SpawnPoint!.Position);
    }

    [Theory]
    [InlineData(CellRsNodeType.Tree, WorldModels.Pine)]
    [InlineData(CellRsNodeType.Tree2, WorldModels.LeafyTree)]
    public void TreeTemplatesTakeHitsOnTheirTrunkAndCarryTheirModelFirst(CellRsNodeType type, string model)
    {
        using var host = new HeadlessHost();
        host.App.Settings.AssetsDirectory = MapAssets.Root;
        var models = WorldFiles.LoadModels(WorldFiles.DefaultDirectory);
        var dressed = new List<CellRsNodeType>();
        var template = TreeTemplates.CreateTemplate(models, type, (obj, kind) => dressed.Add(kind));

        Assert.True(template.IsTemplate);
        // The model must be child 0, because the tutorial markers are hung under a tree's first
        // child.
        Assert.Equal(model, template.Transform.GetChild(0).GameObject.Name);
        Assert.True(template.Transform.GetChild(0).GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length >= 3);
        var trunk = template.GetComponent<CapsuleCollider>()!;
        Assert.False(trunk.IsTrigger);
        // A centre at half the trunk height lets the collider start at the ground.
        Assert.Equal(new Vector3(0f, TreeTemplates.TrunkHeight / 2f, 0f), trunk.Center);
        // The dressing callback must run once, with the template's own type.
        Assert.Equal(new[] { type }, dressed);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void TheGroundCoversEveryCellOnceWithTheTileOfItsType()
    {
        using var host = new HeadlessHost();
        host.App.Settings.AssetsDirectory = MapAssets.Root;
        var models = WorldFiles.LoadModels(WorldFiles.DefaultDirectory);
        var grid = new GameObject("Grid").AddComponent<DEV_Grid>();
        Assert.True(MapGridText.TryRead("grid 1 2 4\nfloor 0 ground\n..ss\n*_~^", grid, out _));

        var ground = GroundBuilder.Build(grid, models, null);

        // The first child of the ground object is not a tile, so it is skipped.
        var tiles = ground.Transform.Children.Skip(1).Select(t => t.GameObject).ToList();
        // Equal neighbours in a row share one tile named after its type and first cell as
        // floor-row-column. The '_' cell at 0-1-1 gets none, so eight cells give five tiles.
        Assert.Equal(new[] { "Ground 0-0-0", "Sand 0-0-2", "Snow 0-1-0", "Swamp 0-1-2", "Lava 0-1-3" }, tiles.Select(t => t.Name));
        // Columns 0 and 1 lie at x = -5 and 0, so their joint tile is centred at -2.5 and is 10 m
        // wide.
        Assert.Equal(new Vector3(-2.5f, 0f, 0f), tiles[0].Transform.Position);
        Assert.Equal(new Vector3(10f, 1f, 5f), tiles[0].Transform.LocalScale);
        Assert.Equal(new Vector3(10f, 0f, -5f), tiles[4].Transform.Position);
        Assert.All(tiles, t => Assert.NotNull(t.GetComponent<BoxCollider>()));
        var colours = tiles.Select(t => t.GetComponentInChildren<MeshRenderer>()!.Color).ToList();
        // No two of the five ground types may share a colour, or players could not tell them
        // apart.
        Assert.Equal(colours.Count, colours.Distinct().Count());
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void TheSunIsFullByDayAndDimAtNight()
    {
        using var clock = new ClockFixture();
        var built = WorldScene.Build(clock.Sets, Path.Combine(MapAssets.Root, "map"));
        // The sun must be linked before the clock loads, so that the clock's day and night
        // switches reach it.
        WorldLinks.NightSwitch = built.SunSwitch;
        clock.Load();
        Assert.Equal(Kelvo_SunLight.DayIntensity, built.Sun.Intensity);
        clock.RunTo(22.5);
        Assert.Equal(Kelvo_SunLight.NightIntensity, built.Sun.Intensity);
        clock.RunTo(32.5);
        Assert.Equal(Kelvo_SunLight.DayIntensity, built.Sun.Intensity);
    }

    [Fact]
    public void TheWeatherFollowsItsCarrierAndIsAlreadyFallingWhenADawnBringsIt()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Player");
        var weather = WeatherEffects.Create(player.Transform);
        Assert.False(weather.parRain!.ActiveSelf || weather.parSnow!.ActiveSelf);

        // Day 3 brings rain and day 7 snow.
        weather.ChangeWeather(3);
        var rain = weather.parRain.GetComponent<ParticleSystem>()!;
        Assert.True(rain.IsPlaying);
        // No host step has run since the change, so the particles must have been simulated ahead
        // for the rain to fill the air at once.
        Assert.True(rain.ParticleCount > 1000);
        Assert.All(rain.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 0f));

        player.Transform.Position = new Vector3(30f, 0f, 30f);
        // The effect takes the player's x and z and hangs at a fixed height above.
        Assert.Equal(new Vector3(30f, WeatherEffects.Height, 30f), weather.parRain.Transform.Position);
        weather.ChangeWeather(7);
        Assert.False(weather.parRain.ActiveSelf);
        Assert.True(weather.parSnow!.GetComponent<ParticleSystem>()!.ParticleCount > 0);
    }
}
