using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Game.Tests.Notify;
using Campfire.Game.Tests.Services;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Camp;

/// <summary>
/// A headless app with progress and analytics, the shipped data, and the camp as the game scene builds it on flat
/// ground: the campfire at the origin, the crusher at (-6, 0, -6). Notices and one-shot sounds are recorded.
/// </summary>
internal sealed class CampRig : IDisposable
{
    public const string Layout = "campfire 0 0 16\ncrusher -6 -6 0\n";

    public CampRig(int savedLevel = 0, bool easy = false)
    {
        Services = new ServicesFixture();
        Host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        Services.Add<DataManager>().Initialise();
        Services.Add<FireBaseManager>();
        Host.StepUntil(() => FireBaseManager.Initialized, 120);
        DataManager.UserLevelCampfire = savedLevel;
        Content = RepositoryAssets.Content();
        Notices = new NoticeLog();
        WorldLinks.Notices = Notices;
        Audio = ShotRecorder.Create();
        InteractionLayers.Define();

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        Assert.True(WorldLayout.TryParse(Layout, out var layout, out _));
        Camp = CampBuilder.Build(Content, new GameObject("Map").Transform, layout, world: null);
        Campfire.SetEasyMode(easy);
        Kelvo_Campfire.CountDownCampfireEvent += (lv, fuel, max) => Fuel.Add((lv, fuel, max));
        Kelvo_Campfire.OnUpgradeCampfire += level => Upgrades.Add(level);
    }

    public ServicesFixture Services { get; }

    public HeadlessHost Host => Services.Host;

    public GameContent Content { get; }

    public NoticeLog Notices { get; }

    public ShotRecorder Audio { get; }

    public CampObjects Camp { get; }

    public Kelvo_Campfire Campfire => Camp.Campfire;

    public Kelvo_Crusher Crusher => Camp.Crusher;

    public Kelvo_PlayerBehavior? Player { get; private set; }

    /// <summary>Every fuel update the campfire announced: shown level, fuel, target.</summary>
    public List<(int Level, int Fuel, int Target)> Fuel { get; } = new();

    public List<int> Upgrades { get; } = new();

    public IEnumerable<Campfire.Platform.Analytics.AnalyticsEvent> Events(string name) => Services.Analytics.Events.Where(e => e.Name == name);

    /// <summary>Puts the player's whole body on the ground at <paramref name="position"/>, turned to <paramref name="yaw"/> degrees, and starts the proximity scan.</summary>
    public Kelvo_PlayerBehavior AddPlayer(Vector3 position, float yaw = 0f, bool withReach = false)
    {
        PlayerLinks.PlayerData = () => new DataPlayer(100, 5, 8, 100);
        var player = PlayerBuilder.Create(position);
        if (withReach) PlayerInteractionBuilder.Add(player);
        player.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        player.Initialise();
        Kelvo_DistanceToggle.Initialise(player.Transform);
        Player = player;
        return player;
    }

    /// <summary>The world's load of the camp: the crusher, then the campfire.</summary>
    public void Load()
    {
        Crusher.Init();
        Campfire.Init();
    }

    /// <summary>A loose item of <paramref name="kind"/> made from the shipped tool data and dropped at <paramref name="position"/>.</summary>
    public Kelvo_BaseResource Drop(ToolType kind, Vector3 position)
    {
        var data = Content.GameData.GetToolData(kind);
        Assert.NotNull(data);
        var item = GameObject.Instantiate(ResourceTemplates.CreateTemplate(data!));
        item.Transform.Position = position;
        var resource = item.GetComponent<Kelvo_BaseResource>()!;
        resource.insPool = false;
        return resource;
    }

    public void Dispose() => Services.Dispose();
}
