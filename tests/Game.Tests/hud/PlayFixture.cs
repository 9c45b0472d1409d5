using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Game.Tests.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Hud;

/// <summary>
/// A headless app with progress and analytics, the shipped data (axe and saw at damage 10), the item and drop
/// pools, the melee tool templates, a camera looking down +Z from (0, 1, -5), the HUD built and shown, and a
/// player on a bare object at the origin with its reach lists. The outside call-outs are recorded.
/// </summary>
internal sealed class PlayFixture : IDisposable
{
    public const int AxeDamage = 10;

    public PlayFixture(Action? inventory = null, bool withPlayer = true, bool easyMode = false, int tutorialStep = Consts.EndTutor)
    {
        Services = new ServicesFixture();
        Host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        Services.Add<DataManager>().Initialise();
        Services.Add<FireBaseManager>();
        Host.StepUntil(() => FireBaseManager.Initialized, 120);
        DataManager.UserTutorial = tutorialStep;

        Content = RepositoryAssets.Content();
        Content.GameData.ToolData.GetData(ToolType.Axe)!.damage = AxeDamage;
        Content.GameData.ToolData.GetData(ToolType.Saw)!.damage = AxeDamage;
        ResourceLinks.GameData = Content.GameData;
        Recorder = PlayRecorder.RegisterAll();
        Sounds = RecordingSounds.Create();
        PlayerLinks.EasyMode = () => easyMode;
        MeleeToolTemplates.Register();

        Pools = new GameObject("Pools").AddComponent<Kelvo_ObjectPool>();
        ResourceTemplates.FillPools(Pools, Content.GameData.ToolData);
        Pools.Initialise();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 1f, -5f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        Camera = camera.AddComponent<Camera>();

        inventory?.Invoke();
        Hud = HudBuilder.BuildCanvas();
        Hud.InitialiseUI();
        Hud.Show();

        if (withPlayer)
        {
            PlayerLinks.PlayerData = () => new DataPlayer(100, 5, 8, 100);
            Player = new GameObject("Player").AddComponent<Kelvo_PlayerBehavior>();
            Player.Initialise();
            var hand = GameObject.CreateChild("Hand", Player.Transform).Transform;
            InteractionLinks.HoldPoints = _ => hand;
            Kelvo_DistanceToggle.Initialise(Player.Transform);
        }

        Host.Step();
    }

    public ServicesFixture Services { get; }

    public HeadlessHost Host => Services.Host;

    public GameContent Content { get; }

    public PlayRecorder Recorder { get; }

    public RecordingSounds Sounds { get; }

    public Kelvo_ObjectPool Pools { get; }

    public Camera Camera { get; }

    public Kelvo_UIGame Hud { get; }

    public Kelvo_PlayerBehavior? Player { get; }

    public Kelvo_PlayerBehavior RequirePlayer => Player ?? throw new InvalidOperationException("The fixture has no player");

    /// <summary>The names of the bar's slots in bar order, with a '-' before a hidden one.</summary>
    public IReadOnlyList<string> Bar() => Hud.SlotsInOrder().Select(s => (s.IsShow ? "" : "-") + s.ToolType).ToList();

    /// <summary>A world item of a kind from its pool, placed and shown, held still in the air.</summary>
    public T Drop<T>(ToolType toolType, Vector3 position) where T : Kelvo_BaseResource
    {
        var obj = Pools.GetToolDropObj(toolType) ?? throw new InvalidOperationException("No pool for " + toolType);
        obj.Transform.Position = position;
        obj.SetActive(true);
        var item = obj.GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " on " + toolType);
        item.myRigid!.UseGravity = false;
        return item;
    }

    /// <summary>How many copies of a kind's item are out of its pool.</summary>
    public int OutOfPool(ToolType toolType) =>
        Pools.rsToolPools.Concat(Pools.toolDropPools).Concat(Pools.blueprintPools).First(p => p.toolType == toolType).pool.ActiveCount;

    /// <summary>Selects the bar slot of a kind, as its click does.</summary>
    public void Select(ToolType toolType) => Hud.SlotOf(toolType)!.OnClickedButton();

    public void AdvanceTo(double mark, double seconds) => Host.AdvanceScaled(mark + seconds - Host.Clock.Time);

    public void Dispose() => Services.Dispose();
}
