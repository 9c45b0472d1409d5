using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Scenes;

/// <summary>
/// The game scene (build index 1): the game controller and everything it starts, the way an editor scene holds
/// them. Nothing here initialises itself; the game controller does, once the boot allows it.
/// </summary>
public static class GameScene
{
    public const int BuildIndex = 1;
    public const string Name = "Game";

    /// <summary>The launch option that fixes the forest's draws.</summary>
    public const string SeedOption = "seed";

    public static void Register(App app) => app.Scenes.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        DevTools.GunGift.ApplyLaunchOption();
        var content = GameSceneContent.Get();

        var controllerObject = new GameObject("GameController");
        var game = controllerObject.AddComponent<Kelvo_GameController>();
        game.gameData = content.GameData;

        game.objPool = new GameObject("ObjectPool").AddComponent<Kelvo_ObjectPool>();
        ResourceTemplates.FillPools(game.objPool, content.GameData.ToolData);
        MeleeToolTemplates.Register();
        GunToolTemplates.Register();
        game.camController = AddCamera();
        game.indicatorController = new GameObject("Indicators").AddComponent<Kelvo_IndicatorController>();
        PromptOverlay.Assemble(game.indicatorController);
        game.worldController = AddWorld(content, game, game.objPool, game.camController);
        var enemies = Enemies.EnemiesBuilder.Build(game);
        Player.Bots.BotsBuilder.Build(game.worldController, ForestSeed());
        if (ForestSeed() is { } seed) SeedDraws(seed, game.objPool, enemies);
        game.uiController = GameScreens.Build();
        DevTools.CheatPanelBuilder.Add(game.uiController);
        Services.RatePopupBuilder.Build(controllerObject.Transform);
        SurvivalBuilder.Add(game);
        CraftScreenBuilder.Build(game, content);
        FurnitureBuilder.Build(game);
        StandsBuilder.Build(game, ForestSeed());
        ChildrenBuilder.Build(game);
        game.uiController.uiNotify = NotifyOverlay.Build(null);
        AddDayClock(game.uiController.uiGame);
        AddTouchControls(game.uiController, game.worldController.playerBehavior!);
        TutorialBuilder.Build(game);
    }

    /// <summary>The joystick and the camera drag area under every screen of the game canvas; the joystick drives the player.</summary>
    private static void AddTouchControls(Kelvo_UIController screens, Kelvo_PlayerBehavior player)
    {
        var canvas = screens.GetComponent<Engine.UI.RectTransform>()!;
        var controls = TouchControlsBuilder.Create(canvas);
        screens.camTouchController = controls.CameraArea;
        if (player.playerVorixBrain is Player.Movement.PlayerVorixBrain brain) brain.m_joystick = controls.Joystick;
    }

    private static Kelvo_CameraController AddCamera()
    {
        var rig = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        rig.AddComponent<Camera>().FarClip = 300f;
        return rig.AddComponent<Kelvo_CameraController>();
    }

    private static Kelvo_WorldController AddWorld(GameContent content, Kelvo_GameController game, Kelvo_ObjectPool pools, Kelvo_CameraController cameras)
    {
        var worldObject = new GameObject("World");
        var world = worldObject.AddComponent<Kelvo_WorldController>();
        world.playerBehavior = PlayerBuilder.Create(Vector3.Zero, cameras.Transform);
        PlayerInteractionBuilder.Add(world.playerBehavior);
        cameras.virtualCam = GameCamera.Follow(world.playerBehavior.Transform).GameObject;

        var built = WorldScene.Build(content.GameData.EnvironmentData, weatherCarrier: world.playerBehavior.Transform);
        world.worldBehavior = built.World;
        if (ForestSeed() is { } seed) built.World.Random = new Random(seed);
        world.environmentController = built.Environment;
        world.directLight = built.Sun;
        WorldLinks.Weather = built.Weather;
        pools.resourceNodePools = TreeTemplates.CreatePools(built.Models, TreeDress.With(ResourceNodeSettings.Load()));

        var camp = CampBuilder.Build(content, built.Map.Transform, built.Layout, built.World);
        CraftingTableBuilder.Build(built.Map.Transform, built.Layout, content.Models, built.World);
        game.easyModes.Add(new InterfaceRef<Kelvo_IEasyMode>(camp.Campfire));
        return world;
    }

    /// <summary>
    /// With a seed the trees' drops, the animals' wandering and the spawns draw from seeded sources too, so a
    /// recorded play meets the same world every time. Clones share their template's source.
    /// </summary>
    private static void SeedDraws(int seed, Kelvo_ObjectPool pools, Enemies.Kelvo_EnemyController enemies)
    {
        var draws = new Random(seed);
        enemies.Random = new Random(draws.Next());
        var templates = pools.resourceNodePools.Select(entry => entry.pool.poolObject)
            .Concat(pools.enemyNodePools.Select(entry => entry.pool.poolObject))
            .Append(enemies.boss?.GameObject);
        foreach (var template in templates)
        {
            if (template?.GetComponent<Kelvo_BaseResourceNode>() is { } node) node.Random = new Random(draws.Next());
        }
    }

    /// <summary>
    /// The launch option "seed" fixes the forest's draws, so a recorded walk through the window meets the same trees
    /// every time; without it every load grows a new forest.
    /// </summary>
    private static int? ForestSeed() =>
        App.Current.Settings.Options.TryGetValue(SeedOption, out var text) &&
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var seed)
            ? seed
            : null;

    /// <summary>The HUD's day and night clock under the day counter; it shows once a sun dial stands.</summary>
    private static void AddDayClock(Kelvo_UIGame? hud)
    {
        var rect = hud?.GetComponent<Engine.UI.RectTransform>();
        if (hud is null || rect is null) return;
        var clock = DayClockBuilder.Build(rect, new Vector2(0f, -160f));
        clock.Initialise();
        hud.uiTimeDay = clock.GameObject;
    }
}
