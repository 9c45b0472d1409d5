using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// Builds the world's objects for the game scene from the data: the map with its grid, ground and tree parent,
/// the spawn point, the day and night clock, the sun and the weather. Nothing is initialised here; the game's
/// start-up initialises the pools, then the map (<see cref="Kelvo_WorldBehavior.Initialise"/>) and the clock
/// (<see cref="Kelvo_EnvironmentController.Initialise"/>) in its own order.
/// </summary>
public static class WorldScene
{
    public static readonly Vector3 SunAngles = new(50f, -35f, 0f);
    public static readonly Color SunColor = new(1f, 0.95f, 0.85f);

    /// <param name="environmentData">The day and night sets of the main data asset.</param>
    /// <param name="directory">The folder of the map files; the app's assets folder by default.</param>
    /// <param name="weatherCarrier">Whom the rain and snow follow (the player); without one they stay at the camp.</param>
    public static BuiltWorld Build(Kelvo_EnvironmentData environmentData, string? directory = null, Transform? weatherCarrier = null)
    {
        directory ??= WorldFiles.DefaultDirectory;
        var models = WorldFiles.LoadModels(directory);
        var layout = WorldFiles.LoadLayout(directory);

        var map = new GameObject("Map");
        map.AddComponent<DEV_InsMap>();
        var grid = map.AddComponent<DEV_Grid>();
        if (!WorldFiles.LoadGrid(directory, grid)) grid.Validate();
        GroundBuilder.Build(grid, models, map.Transform);
        var trees = GameObject.CreateChild("Trees", map.Transform).Transform;

        var world = map.AddComponent<Kelvo_WorldBehavior>();
        world.gridMap = grid;
        world.tParentTree = trees;
        world.spawnPoint = Spot(map.Transform, layout, "player_spawn");
        var marker = WorldModels.Find(models, WorldModels.TutorMarker);
        world.tutorTree = marker is null ? null : ModelBuilder.BuildTemplate(marker);

        var environment = new GameObject("Environment").AddComponent<Kelvo_EnvironmentController>();
        environment.environmentData = environmentData;

        var sunObject = new GameObject("Sun");
        sunObject.Transform.LocalEulerAngles = SunAngles;
        var sun = sunObject.AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = SunColor;
        var sunSwitch = sunObject.AddComponent<Kelvo_SunLight>();
        sunSwitch.sun = sun;

        var weather = WeatherEffects.Create(weatherCarrier ?? map.Transform);
        return new BuiltWorld(map, grid, world, environment, sun, sunSwitch, weather, layout, models);
    }

    /// <summary>An empty object at a named spot of the layout, or at the origin when the layout lacks it.</summary>
    public static Transform Spot(Transform parent, WorldLayout layout, string name)
    {
        var spot = GameObject.CreateChild(name, parent).Transform;
        spot.Position = layout.Find(name)?.Position ?? Vector3.Zero;
        return spot;
    }
}
