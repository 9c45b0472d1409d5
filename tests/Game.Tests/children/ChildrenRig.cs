using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Scenes;
using Campfire.Game.Tests.Enemies;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Tests.Children;

/// <summary>
/// The enemies' spawning rig with the real campfire, a floor to land on, the children's templates and the chest in
/// the pool, and the location view registered with a screen controller. Houses are added, then the world's load
/// initialises them before the campfire, as the world does.
/// </summary>
internal sealed class ChildrenRig : IDisposable
{
    public const string Layout = "campfire 0 0 16\ncrusher -6 -6 0\n";

    private readonly List<Kelvo_BaseBuilding> _buildings = new();

    public ChildrenRig(int savedLevel = 0, params KidColor[] rescued)
    {
        Spawning = new SpawningRig();
        DataManager.UserLevelCampfire = savedLevel;
        foreach (var colour in rescued) DataManager.SetRecusedKid(colour, true);
        InteractionLayers.Define();
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        Pools.kids = ChildTemplates.CreateAll();
        Pools.chest = ChestBuilder.CreateTemplate();
        Assert.True(WorldLayout.TryParse(Layout, out var layout, out _));
        Camp = CampBuilder.Build(Spawning.Enemies.Content, new GameObject("Map").Transform, layout, world: null);

        Screens = GameScreens.Build(Spawning.Enemies.Content.GameData);
        Screens.camTouchController = TouchControlsBuilder.Create(Screens.GetComponent<Engine.UI.RectTransform>()!).CameraArea;
        View = ViewLocationBuilder.Build(Screens.GetComponent<Engine.UI.RectTransform>()!, new Dictionary<KidColor, Vector3>(), ChildrenBuilder.MapRadius);
        Screens.uis.Add(View);
    }

    public SpawningRig Spawning { get; }

    public HeadlessHost Host => Spawning.Host;

    public Kelvo_ObjectPool Pools => Spawning.Enemies.Pools;

    public Kelvo_EnemyController Controller => Spawning.Controller;

    public CampObjects Camp { get; }

    public Kelvo_Campfire Campfire => Camp.Campfire;

    public Kelvo_UIController Screens { get; }

    public Kelvo_UIViewLocation View { get; }

    public IEnumerable<AnalyticsEvent> Events(string name) => Spawning.Enemies.Services.Analytics.Events.Where(e => e.Name == name);

    /// <summary>A child's house 30 m east of the camp with spawn points of the given sizes in front of it.</summary>
    public Kelvo_HouseKid AddHouse(KidColor colour, int unlockLevel, out Kelvo_Lock padlock, params int[] guardsPerPoint)
    {
        var data = new KidHouseData { spot = "test", kidColor = colour, lvCampfireUnlock = unlockLevel };
        for (var i = 0; i < guardsPerPoint.Length; i++) data.guards.Add(new CampGuardData { amount = guardsPerPoint[i], x = -4f + 8f * i, z = 6f });
        var house = KidHouseBuilder.Build(new GameObject("Houses").Transform, new Vector3(30f, 0f, 0f), data, out padlock);
        _buildings.Add(house);
        _buildings.Add(padlock);
        return house;
    }

    public Kelvo_MonsterCamp AddCamp(int unlockLevel, bool chest, params int[] guardsPerPoint)
    {
        var data = new CampData { spot = "camp_test", lvCampfireUnlock = unlockLevel, chest = chest };
        foreach (var amount in guardsPerPoint) data.guards.Add(new CampGuardData { amount = amount, z = 4f });
        var camp = MonsterCampBuilder.Build(new GameObject("Camps").Transform, new Vector3(-30f, 0f, 0f), data);
        _buildings.Add(camp);
        return camp;
    }

    /// <summary>The world's load: the screens, the houses, camps and locks, then the campfire with its saved level.</summary>
    public void Load()
    {
        Screens.Initialise();
        foreach (var building in _buildings) building.Init();
        Campfire.Init();
        Host.Step();
    }

    /// <summary>A key lying still in the air at <paramref name="position"/>, as if thrown there.</summary>
    public Kelvo_Key KeyAt(Vector3 position, KidColor colour = KidColor.Green)
    {
        var key = Pools.GetToolDropObj(ToolType.Key)!.GetComponent<Kelvo_Key>()!;
        key.SetData(colour, position);
        key.myRigid!.UseGravity = false;
        return key;
    }

    /// <summary>Opens a lock with a key dropped into it, then steps until the child stands in its place.</summary>
    public Kelvo_Children OpenWithKey(Kelvo_Lock padlock, KidColor keyColour = KidColor.Green)
    {
        KeyAt(padlock.Transform.Position, keyColour);
        Host.Step(2);
        Assert.True(padlock.IsOpening);
        return padlock.Child ?? throw new InvalidOperationException("The lock brought out no child");
    }

    public void Dispose() => Spawning.Dispose();
}
