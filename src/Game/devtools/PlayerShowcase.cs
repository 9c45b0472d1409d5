using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.DevTools;

/// <summary>
/// A scene to see the player in the world: the map and its forest, the player at the spawn point with the
/// third-person camera behind it and the touch areas over the view. WASD or the arrows walk, Space jumps, a drag
/// on the right half turns the camera, the left half is the joystick. Unless the option "walk" is "off", the
/// player first walks by itself to a tree near the camp and jumps on the way. "seed" sets the forest's draws.
/// </summary>
public static class PlayerShowcase
{
    public const string Name = "player";

    public const float WalkDistance = 18f;

    /// <summary>The forest's draws unless the option "seed" gives others, so every run walks the same way.</summary>
    public const int DefaultSeed = 7;

    public static void Build(Scene scene)
    {
        var options = App.Current.Settings.Options;
        new GameObject("Boot").AddComponent<DataManager>().Initialise();
        var content = GameDataLoader.LoadDefault();
        PlayerLinks.PlayerData = () => content.GameData.playerData;

        var pools = new GameObject("Pools").AddComponent<Kelvo_ObjectPool>();
        pools.resourceNodePools = TreeTemplates.CreatePools(WorldFiles.LoadModels(WorldFiles.DefaultDirectory));
        pools.Initialise();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClip = 300f;
        var player = PlayerBuilder.Create(Vector3.Zero, camera.Transform);

        var built = WorldScene.Build(content.GameData.EnvironmentData, weatherCarrier: player.Transform);
        WorldLinks.World = built.World;
        WorldLinks.NightSwitch = built.SunSwitch;
        WorldLinks.Weather = player;
        DataManager.UserEnvironment = (int)EnvironmentType.Day;
        var seed = options.TryGetValue("seed", out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var given) ? given : DefaultSeed;
        built.World.Random = new Random(seed);
        built.World.Initialise();
        built.Environment.Initialise();
        built.Environment.StartEnvironment();

        var spawn = built.World.SpawnPoint?.Position ?? Vector3.Zero;
        player.SetPosition(spawn + new Vector3(0f, 0.05f, 0f));
        var rig = GameCamera.Follow(player.Transform);

        var canvas = UIBuilder.CreateCanvas("Touch");
        var controls = TouchControlsBuilder.Create(canvas.RectTransform);
        ((Player.Movement.PlayerVorixBrain)player.playerVorixBrain!).m_joystick = controls.Joystick;

        player.Initialise();
        player.SetSprint(false);

        if (options.TryGetValue("walk", out var walk) && string.Equals(walk, "off", StringComparison.OrdinalIgnoreCase)) return;
        if (NearestTree(built.World, spawn) is not { } tree) return;
        var script = new GameObject("Walk Script").AddComponent<PlayerWalkScript>();
        script.player = player;
        script.rig = rig;
        script.target = tree;
    }

    /// <summary>The nearest standing tree at least <see cref="WalkDistance"/> away, so the walk is long enough to watch.</summary>
    private static Vector3? NearestTree(Kelvo_WorldBehavior world, Vector3 from)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        for (var ring = 0; ring < world.RingCount && best is null; ring++)
        {
            foreach (var tree in world.TreesInRing(ring))
            {
                if (!EngineObject.IsAlive(tree.obj) || !tree.obj.ActiveInHierarchy) continue;
                var position = tree.obj.Transform.Position;
                var distance = Mathf.GroundDistance(position, from);
                if (distance < WalkDistance || distance >= bestDistance) continue;
                bestDistance = distance;
                best = position;
            }
        }

        return best;
    }
}
