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
/// A scene to see the HUD at work in the world: the map and its forest with working trees, the player with its
/// reach and hand, the touch areas and the HUD over the view. Unless the option "chop" is "off", the player by
/// itself walks to a tree, takes the axe, chops the tree down and gathers its wood, for "trees" trees (6 by
/// default, about a minute). "seed" sets the forest's draws.
/// </summary>
public static class HudShowcase
{
    public const string Name = "hud";
    public const int DefaultSeed = 7;
    public const int DefaultTrees = 6;

    public static void Build(Scene scene)
    {
        var options = App.Current.Settings.Options;
        new GameObject("Boot").AddComponent<DataManager>().Initialise();
        DataManager.UserTutorial = Consts.EndTutor;
        var content = GameDataLoader.LoadDefault();
        ResourceLinks.GameData = content.GameData;
        PlayerLinks.PlayerData = () => content.GameData.playerData;
        MeleeToolTemplates.Register();

        var pools = new GameObject("Pools").AddComponent<Kelvo_ObjectPool>();
        pools.resourceNodePools = TreeTemplates.CreatePools(WorldFiles.LoadModels(WorldFiles.DefaultDirectory), TreeDress.With(ResourceNodeSettings.Load()));
        ResourceTemplates.FillPools(pools, content.GameData.ToolData);
        pools.Initialise();

        // Every tree shares one seeded draw for its drops, so each run gathers the same.
        var seed = Option(options, "seed", DefaultSeed);
        var drops = new Random(seed);
        foreach (var entry in pools.resourceNodePools)
        {
            var tree = entry.pool.poolObject?.GetComponent<Kelvo_Tree>();
            if (tree is not null) tree.Random = drops;
        }

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClip = 300f;
        var player = PlayerBuilder.Create(Vector3.Zero, camera.Transform);
        PlayerInteractionBuilder.Add(player);

        var built = WorldScene.Build(content.GameData.EnvironmentData, weatherCarrier: player.Transform);
        WorldLinks.World = built.World;
        WorldLinks.NightSwitch = built.SunSwitch;
        DataManager.UserEnvironment = (int)EnvironmentType.Day;
        built.World.Random = new Random(seed);
        built.World.Initialise();
        built.Environment.Initialise();
        built.Environment.StartEnvironment();

        var spawn = built.World.SpawnPoint?.Position ?? Vector3.Zero;
        player.SetPosition(spawn + new Vector3(0f, 0.05f, 0f));
        var rig = GameCamera.Follow(player.Transform);

        var touch = UIBuilder.CreateCanvas("Touch");
        var controls = TouchControlsBuilder.Create(touch.RectTransform);
        ((Player.Movement.PlayerVorixBrain)player.playerVorixBrain!).m_joystick = controls.Joystick;

        var hud = HudBuilder.BuildCanvas();
        hud.InitialiseUI();
        player.Initialise();
        player.SetSprint(false);
        Kelvo_DistanceToggle.Initialise(player.Transform);
        hud.Show();

        if (options.TryGetValue("chop", out var chop) && string.Equals(chop, "off", StringComparison.OrdinalIgnoreCase)) return;
        var script = new GameObject("Chop Script").AddComponent<ChopScript>();
        script.player = player;
        script.rig = rig;
        script.world = built.World;
        script.hud = hud;
        script.trees = Option(options, "trees", DefaultTrees);
    }

    private static int Option(IReadOnlyDictionary<string, string> options, string name, int fallback) =>
        options.TryGetValue(name, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
