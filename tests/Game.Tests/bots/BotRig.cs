using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Navigation;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Player.Bots;
using Campfire.Game.Tests.Hud;
using Campfire.Game.Tests.Resources;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Bots;

/// <summary>
/// One bot gatherer as the game scene builds it, on flat walkable, solid ground of 120 m around the origin, beside a
/// campfire at the origin, in the play fixture (shipped data, pools, HUD, player at the origin). It is woken and its
/// limits are reset for <c>dayLog</c> unless told otherwise; its draws are seeded. A bot that is not
/// thinking has its tree switched off, so a test calls its actions itself.
/// </summary>
internal sealed class BotRig : IDisposable
{
    public const float GroundHalfSize = 60f;

    public BotRig(Vector3 position, int dayLog = 0, bool reset = true, float reachRadius = 3f, bool ground = true, bool thinking = true)
    {
        Play = new PlayFixture();
        DataManager.UserDayLog = dayLog;
        if (ground) Ground = FlatGround();
        Campfire = new GameObject("Campfire").AddComponent<Kelvo_Campfire>();
        BotLinks.Campfire = () => Campfire;

        Settings = new BotsData { reachRadius = reachRadius };
        var data = new BotData { name = "TestBot", x = position.X, z = position.Z };
        Bot = BotsBuilder.Create(data, Settings, draws: new Random(7));
        Bot.Initialise();
        if (reset) Bot.ResetLimit();
        Runner.Enabled = thinking;
        Host.Step();
    }

    public PlayFixture Play { get; }

    public HeadlessHost Host => Play.Host;

    public NavArea? Ground { get; }

    public Kelvo_Campfire Campfire { get; }

    public BotsData Settings { get; }

    public Kelvo_FakePlayer Bot { get; }

    public NavAgent Agent => Bot.GetComponent<NavAgent>()!;

    public Campfire.Engine.BehaviourTrees.BehaviourTreeRunner Runner => Bot.GetComponent<Campfire.Engine.BehaviourTrees.BehaviourTreeRunner>()!;

    /// <summary>A tree of the map's kind with its trunk standing at a point, made by no pool; it drops two logs.</summary>
    public Kelvo_Tree Tree(Vector3 position, int level = 0, int hp = 100)
    {
        var tree = NodeKit.Tree(NodeKit.Settings(level: level, hp: hp, NodeKit.Row(ResourceType.Wood, 2, 100)), position);
        var trunk = tree.GameObject.AddComponent<CapsuleCollider>();
        trunk.Radius = TreeTemplates.TrunkRadius;
        trunk.Height = TreeTemplates.TrunkHeight;
        trunk.Center = new Vector3(0f, TreeTemplates.TrunkHeight / 2f, 0f);
        return tree;
    }

    /// <summary>A log from its pool lying still at a point.</summary>
    public Kelvo_Wood Log(Vector3 position) => Play.Drop<Kelvo_Wood>(ToolType.Wood, position);

    public void Dispose() => Play.Dispose();

    private static NavArea FlatGround()
    {
        var area = new GameObject("Ground").AddComponent<NavArea>();
        var floor = area.GameObject.AddComponent<BoxCollider>();
        floor.Size = new Vector3(GroundHalfSize * 2f, 1f, GroundHalfSize * 2f);
        floor.Center = new Vector3(0f, -0.5f, 0f);
        var cells = (int)(GroundHalfSize * 2f);
        area.Grid = new NavGrid(new Vector3(-GroundHalfSize, 0f, -GroundHalfSize), 1f, cells, cells);
        return area;
    }
}
