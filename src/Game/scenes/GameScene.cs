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

    public const string CampfireModel = "campfire_0";

    private static readonly Color Grass = new(0.33f, 0.5f, 0.25f);

    public static void Register(App app) => app.Scenes.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var content = GameSceneContent.Get();

        var controllerObject = new GameObject("GameController");
        var game = controllerObject.AddComponent<Kelvo_GameController>();
        game.gameData = content.GameData;

        game.objPool = new GameObject("ObjectPool").AddComponent<Kelvo_ObjectPool>();
        game.camController = AddCamera();
        game.indicatorController = new GameObject("Indicators").AddComponent<Kelvo_IndicatorController>();
        game.worldController = AddWorld(content);
        game.uiController = GameScreens.Build();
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

    private static Kelvo_WorldController AddWorld(GameContent content)
    {
        var worldObject = new GameObject("World");
        var world = worldObject.AddComponent<Kelvo_WorldController>();

        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        world.directLight = sun.AddComponent<Light>();

        var ground = GameObject.CreateChild("Ground", worldObject.Transform);
        ground.Transform.LocalScale = new Vector3(240f, 1f, 240f);
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Shape = PrimitiveShape.Plane;
        groundRenderer.Color = Grass;

        // The camp's look until the campfire of the world's own content stands here.
        var campfire = content.Models.Find(CampfireModel);
        if (campfire is null) DebugLogger.LogError("Null model " + CampfireModel);
        else ModelBuilder.Build(campfire, worldObject.Transform);

        var map = GameObject.CreateChild("Map", worldObject.Transform);
        world.worldBehavior = map.AddComponent<Kelvo_WorldBehavior>();
        var spawn = GameObject.CreateChild("SpawnPoint", map.Transform);
        spawn.Transform.Position = new Vector3(0f, 0f, -3f);
        world.worldBehavior.spawnPoint = spawn.Transform;
        world.environmentController = GameObject.CreateChild("Environment", worldObject.Transform).AddComponent<Kelvo_EnvironmentController>();

        world.playerBehavior = new GameObject("Player").AddComponent<Kelvo_PlayerBehavior>();
        return world;
    }
}
