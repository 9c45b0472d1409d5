using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.CameraRig;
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

    public static void Register(App app) => app.Scenes.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var content = GameSceneContent.Get();

        var controllerObject = new GameObject("GameController");
        var game = controllerObject.AddComponent<Kelvo_GameController>();
        game.gameData = content.GameData;

        game.objPool = new GameObject("ObjectPool").AddComponent<Kelvo_ObjectPool>();
        ResourceTemplates.FillPools(game.objPool, content.GameData.ToolData);
        MeleeToolTemplates.Register();
        game.camController = AddCamera();
        game.indicatorController = new GameObject("Indicators").AddComponent<Kelvo_IndicatorController>();
        PromptOverlay.Assemble(game.indicatorController);
        game.worldController = AddWorld(content, game, game.objPool, game.camController);
        Enemies.EnemiesBuilder.Build(game);
        game.uiController = GameScreens.Build();
        CraftScreenBuilder.Build(game, content);
        game.uiController.uiNotify = NotifyOverlay.Build(null);
        AddDayClock(game.uiController.uiGame);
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
        cameras.virtualCam = AddFollowCamera(world.playerBehavior.Transform);

        var built = WorldScene.Build(content.GameData.EnvironmentData, weatherCarrier: world.playerBehavior.Transform);
        world.worldBehavior = built.World;
        world.environmentController = built.Environment;
        world.directLight = built.Sun;
        WorldLinks.Weather = built.Weather;
        pools.resourceNodePools = TreeTemplates.CreatePools(built.Models, TreeDress.With(ResourceNodeSettings.Load()));

        var camp = CampBuilder.Build(content, built.Map.Transform, built.Layout, built.World);
        CraftingTableBuilder.Build(built.Map.Transform, built.Layout, content.Models, built.World);
        game.easyModes.Add(new InterfaceRef<Kelvo_IEasyMode>(camp.Campfire));
        return world;
    }

    /// <summary>The HUD's day and night clock under the day counter; it shows once a sun dial stands.</summary>
    private static void AddDayClock(Kelvo_UIGame? hud)
    {
        var rect = hud?.GetComponent<Engine.UI.RectTransform>();
        if (hud is null || rect is null) return;
        var clock = DayClockBuilder.Build(rect, new Vector2(0f, -160f));
        clock.Initialise();
        hud.uiTimeDay = clock.GameObject;
    }

    /// <summary>The virtual camera behind the player; it drives the main camera while it is active.</summary>
    private static GameObject AddFollowCamera(Transform player)
    {
        var virtualCam = new GameObject("VirtualCamera");
        var follow = virtualCam.AddComponent<ThirdPersonCamera>();
        follow.Target = player;
        follow.Distance = PlayerShowcase.CameraDistance;
        follow.Height = PlayerShowcase.CameraHeight;
        follow.Pitch = PlayerShowcase.CameraPitch;
        follow.HorizontalSpeed = PlayerShowcase.CameraTurnSpeed;
        follow.VerticalSpeed = PlayerShowcase.CameraTurnSpeed * 0.6f;
        return virtualCam;
    }
}
