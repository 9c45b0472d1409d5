using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.DevTools;

/// <summary>
/// A scene to look at the world alone: the map, its forest, ground, sky, fog, sun and weather with the day and
/// night clock running, seen from the camp. Chosen with the option "scene" set to "world"; "phase" (day or night),
/// "daylog" (the run's day log) and "weather" (rain or snow) set what it starts with, and "view" set to "above"
/// looks down on the whole map instead.
/// </summary>
public static class WorldShowcase
{
    public const string Name = "world";

    public static readonly Vector3 CameraPosition = new(2f, 2.4f, 8f);
    public static readonly Vector3 CameraTarget = new(-3f, 2.6f, 40f);
    public static readonly Vector3 AbovePosition = new(0f, 300f, -30f);

    public static void Build(Scene scene)
    {
        var options = App.Current.Settings.Options;
        var boot = new GameObject("Boot");
        boot.AddComponent<DataManager>().Initialise();
        var content = GameDataLoader.LoadDefault();
        var models = WorldFiles.LoadModels(WorldFiles.DefaultDirectory);

        var pools = new GameObject("Pools").AddComponent<Kelvo_ObjectPool>();
        pools.resourceNodePools = TreeTemplates.CreatePools(models);
        pools.Initialise();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var above = Option(options, "view") == "above";
        camera.Transform.Position = above ? AbovePosition : CameraPosition;
        camera.Transform.LookAt(above ? Vector3.Zero : CameraTarget);
        camera.AddComponent<Camera>().FarClip = 500f;
        // From above, the fog of the phase would hide the map.
        if (above) App.Current.RenderSettings.FogEnabled = false;

        var built = WorldScene.Build(content.GameData.EnvironmentData, weatherCarrier: camera.Transform);
        foreach (var stage in new[] { "campfire_0", "campfire_1" })
        {
            var campfire = content.Models.Find(stage);
            if (campfire is not null) ModelBuilder.Build(campfire, built.Map.Transform);
        }
        if (int.TryParse(Option(options, "seed"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) built.World.Random = new Random(seed);

        WorldLinks.World = built.World;
        WorldLinks.NightSwitch = built.SunSwitch;
        WorldLinks.Weather = built.Weather;
        if (int.TryParse(Option(options, "daylog"), NumberStyles.None, CultureInfo.InvariantCulture, out var dayLog)) DataManager.UserDayLog = dayLog;
        DataManager.UserEnvironment = (int)(Option(options, "phase") == "night" ? EnvironmentType.Night : EnvironmentType.Day);

        built.World.Initialise();
        built.Environment.Initialise();
        built.Environment.StartEnvironment();
        switch (Option(options, "weather"))
        {
            case "rain":
                built.Weather.ChangeWeather(3);
                break;
            case "snow":
                built.Weather.ChangeWeather(7);
                break;
        }
    }

    private static string? Option(IReadOnlyDictionary<string, string> options, string name) =>
        options.TryGetValue(name, out var value) ? value.ToLowerInvariant() : null;
}
