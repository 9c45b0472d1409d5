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
        game.worldController = AddWorld();
        game.uiController = AddInterface();
    }

    private static Kelvo_CameraController AddCamera()
    {
        var rig = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        rig.Transform.Position = new Vector3(0f, 7f, -13f);
        rig.Transform.LookAt(new Vector3(0f, 1f, 3f));
        rig.AddComponent<Camera>();
        var controller = rig.AddComponent<Kelvo_CameraController>();
        var virtualCam = GameObject.CreateChild("VirtualCamera", rig.Transform);
        virtualCam.SetActive(false);
        controller.virtualCam = virtualCam;
        return controller;
    }

    private static Kelvo_WorldController AddWorld()
    {
        var worldObject = new GameObject("World");
        var world = worldObject.AddComponent<Kelvo_WorldController>();

        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        world.directLight = sun.AddComponent<Light>();

        var map = GameObject.CreateChild("Map", worldObject.Transform);
        world.worldBehavior = map.AddComponent<Kelvo_WorldBehavior>();
        var spawn = GameObject.CreateChild("SpawnPoint", map.Transform);
        world.worldBehavior.spawnPoint = spawn.Transform;
        world.environmentController = GameObject.CreateChild("Environment", worldObject.Transform).AddComponent<Kelvo_EnvironmentController>();

        world.playerBehavior = new GameObject("Player").AddComponent<Kelvo_PlayerBehavior>();
        return world;
    }

    private static Kelvo_UIController AddInterface()
    {
        var root = new GameObject("UI");
        var controller = root.AddComponent<Kelvo_UIController>();
        controller.uiGame = HudBuilder.Build(root.Transform);
        controller.uiForceUpdate = AddScreen<Kelvo_UIForceUpdate>(root.Transform, "UIForceUpdate");
        controller.uiNoInternet = AddScreen<Kelvo_UINoInternet>(root.Transform, "UINoInternet");
        controller.uis.Add(AddScreen<Kelvo_UILanguage>(root.Transform, "UILanguage"));
        controller.uis.Add(AddScreen<Kelvo_UINamePlayer>(root.Transform, "UINamePlayer"));
        controller.uis.Add(AddScreen<Kelvo_UIMainMenu>(root.Transform, "UIMainMenu"));
        controller.uis.Add(AddScreen<Kelvo_UITutorial>(root.Transform, "UITutorial"));
        return controller;
    }

    private static T AddScreen<T>(Transform parent, string name) where T : BaseUI, new()
    {
        var screen = GameObject.CreateChild(name, parent);
        var component = screen.AddComponent<T>();
        screen.SetActive(false);
        return component;
    }
}
