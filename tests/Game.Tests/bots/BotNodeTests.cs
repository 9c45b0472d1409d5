/*
 * Runs the behaviour tree leaves and services of the bots one at a time, each on a blackboard the
 * test fills itself. The rigs are built with thinking off, so the bot's own tree does not
 * interfere. Leaves that decide at once are ticked by hand and judged by the returned status and
 * the values left on the blackboard. The walk needs the agent to move over many steps, so the Walk
 * helper hands its tree to the bot's runner and the test then steps the host until the runner
 * completes.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.BehaviourTrees;
using Campfire.Game.Foundations;
using Campfire.Game.Player.Bots;

namespace Campfire.Game.Tests.Bots;

[Collection("Game")]
public sealed class BotNodeTests
{
    private static readonly Vector3 Away = new(20f, 0f, 0f);

    [Fact]
    public void TheCampPointIsDrawnWithinTheCampsRadiusAroundTheFire()
    {
        using var rig = new BotRig(Away, thinking: false);
        var board = new Blackboard();
        // The seeded Random makes the twenty draws the same on each run, so a failure can be
        // repeated.
        var node = new Kelvo_BotRandomCampfire { target = board.Define<Transform?>("target"), offset = board.Define<Vector3>("offset"), Random = new Random(3) };
        var tree = new BehaviourTree(node, board);

        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(NodeStatus.Success, tree.Tick(0.1f));
            var offset = node.offset.Value;
            // X and Z are checked apart, which bounds the offset to a square around the fire; a
            // corner of that square lies further out than distanceDrop.
            Assert.InRange(offset.X, -rig.Campfire.distanceDrop, rig.Campfire.distanceDrop);
            Assert.InRange(offset.Z, -rig.Campfire.distanceDrop, rig.Campfire.distanceDrop);
            Assert.Equal(0f, offset.Y);
        }

        Assert.Same(rig.Campfire.Transform, node.target.Value);
    }

    [Fact]
    public void WithNoWalkableGroundNearTheCampTheDrawGivesUpAfterItsTries()
    {
        using var rig = new BotRig(Away, thinking: false, ground: false);
        var board = new Blackboard();
        var draws = new CountingRandom();
        // The offset starts at One rather than zero, so the check below can tell an untouched
        // value from a written zero.
        var node = new Kelvo_BotRandomCampfire { target = board.Define<Transform?>("target"), offset = board.Define<Vector3>("offset", Vector3.One), Random = draws };

        Assert.Equal(NodeStatus.Failure, new BehaviourTree(node, board).Tick(0.1f));
        // A try costs two draws, one for each ground axis. A leaf that stopped early or went on
        // past MaxTries would change the total.
        Assert.Equal(2 * Kelvo_BotRandomCampfire.MaxTries, draws.Draws);
        // A failed draw must leave both outputs as they were, so later leaves are not sent to a
        // rejected point.
        Assert.Equal(Vector3.One, node.offset.Value);
        Assert.Null(node.target.Value);
    }

    [Fact]
    public void WithoutACampfireTheCampPointFails()
    {
        using var rig = new BotRig(Away, thinking: false);
        // This replaces the link the rig has just set, so it has to come after the rig is built.
        BotLinks.Campfire = () => null;
        var board = new Blackboard();
        var node = new Kelvo_BotRandomCampfire { target = board.Define<Transform?>("target"), offset = board.Define<Vector3>("offset") };

        Assert.Equal(NodeStatus.Failure, new BehaviourTree(node, board).Tick(0.1f));
    }

    [Fact]
    public void TheWalkSucceedsNearTheTargetWithTheBotWalkingOnTheWayAndIdleAndStoppedAtTheEnd()
    {
        using var rig = new BotRig(Away, thinking: false);
        var goal = new GameObject("Goal").Transform;
        goal.Position = Away + new Vector3(0f, 0f, 8f);
        var walk = Walk(rig, goal, out var tree);
        var walked = false;

        Assert.True(rig.Host.StepUntil(() =>
        {
            // The state is sampled on the way because the bot is Idle again by the time the runner
            // completes; checked only at the end, the walking would be missed.
            walked |= rig.Bot.State == StateBot.Move;
            return rig.Runner.Completed;
        }, 60 * 10));

        Assert.True(walked);
        Assert.Equal(NodeStatus.Success, tree.Status);
        // Arrival is measured on the ground plane against the leaf's own stopDistance, so the bot
        // need not stand exactly on the goal.
        Assert.InRange(Mathf.GroundDistance(rig.Bot.Transform.Position, goal.Position), 0f, walk.stopDistance);
        Assert.Equal(StateBot.Idle, rig.Bot.State);
        Assert.Equal(0f, rig.Bot.CurAnimator!.GetFloat("PlanarSpeed"));
        Assert.True(rig.Agent.IsStopped);
    }

    [Fact]
    public void TheWalkFollowsATargetThatMoves()
    {
        using var rig = new BotRig(Away, thinking: false);
        var goal = new GameObject("Goal").Transform;
        goal.Position = Away + new Vector3(0f, 0f, 12f);
        Walk(rig, goal, out var tree);
        // Thirty steps get the walk under way to the first point before the goal is moved; moved
        // earlier, the goal would only test a plain walk.
        rig.Host.Step(30);
        goal.Position = Away + new Vector3(12f, 0f, 0f);

        Assert.True(rig.Host.StepUntil(() => rig.Runner.Completed, 60 * 15));
        Assert.Equal(NodeStatus.Success, tree.Status);
        // The two goal points are about 17 m apart (12 m on each axis), so a bot that ended at the
        // old one could not pass the 2 m limit.
        Assert.True(Mathf.GroundDistance(rig.Bot.Transform.Position, goal.Position) < 2f);
    }

    [Fact]
    public void WithNoWalkableGroundTheWalkFails()
    {
        using var rig = new BotRig(Away, thinking: false, ground: false);
        var goal = new GameObject("Goal").Transform;
        goal.Position = Away + new Vector3(0f, 0f, 8f);
        Walk(rig, goal, out var tree);

        Assert.True(rig.Host.StepUntil(() => rig.Runner.Completed, 10));
        Assert.Equal(NodeStatus.Failure, tree.Status);
        // Exact equality is meant: with no ground to walk on the bot may not shift at all before
        // the leaf fails.
        Assert.Equal(Away, rig.Bot.Transform.Position);
    }

    /// <summary>
    /// Interact and Attack lead to the same state, and Dead also raises the bot's isDead flag.
    /// PickRs and None fail and leave the bot Idle, yet the action is expected on the blackboard in
    /// those rows too.
    /// </summary>
    [Theory]
    [InlineData(BotAction.Interact, NodeStatus.Success, StateBot.Interact)]
    [InlineData(BotAction.Attack, NodeStatus.Success, StateBot.Interact)]
    [InlineData(BotAction.Dead, NodeStatus.Success, StateBot.Die)]
    [InlineData(BotAction.PickRs, NodeStatus.Failure, StateBot.Idle)]
    [InlineData(BotAction.None, NodeStatus.Failure, StateBot.Idle)]
    public void AnActionLeafAsksTheBotAndWritesTheActionDown(BotAction action, NodeStatus result, StateBot state)
    {
        using var rig = new BotRig(Away, thinking: false);
        var board = new Blackboard();
        var node = new Kelvo_ActionBot
        {
            botAction = action,
            bot = board.Define<Transform?>("self", rig.Bot.Transform),
            target = board.Define<Transform?>("target"),
            offset = board.Define<Vector3>("offset"),
            actionToSet = board.Define<int>("action", -1),
        };

        Assert.Equal(result, new BehaviourTree(node, board).Tick(0.1f));
        Assert.Equal((int)action, node.actionToSet.Value);
        Assert.Equal(state, rig.Bot.State);
        Assert.Equal(action == BotAction.Dead, rig.Bot.isDead!.Value);
    }

    [Fact]
    public void AWanderGoesFromTheCampfireByWholeMetresUpToThirtyOnEachSide()
    {
        using var rig = new BotRig(Away, thinking: false);
        var board = new Blackboard();
        var node = new Kelvo_ActionBot
        {
            botAction = BotAction.Wander,
            bot = board.Define<Transform?>("self", rig.Bot.Transform),
            target = board.Define<Transform?>("target"),
            offset = board.Define<Vector3>("offset"),
            actionToSet = board.Define<int>("action"),
            Random = new Random(5),
        };
        var tree = new BehaviourTree(node, board);
        var seen = new HashSet<float>();

        // 400 ticks give 800 axis values over the 60 whole numbers from -30 to 29, enough for both
        // ends to turn up with this seed. A changed seed or draw order could miss an end and fail
        // the Min or Max check.
        for (var i = 0; i < 400; i++)
        {
            Assert.Equal(NodeStatus.Success, tree.Tick(0.1f));
            var offset = node.offset.Value;
            Assert.Equal(0f, offset.Y);
            foreach (var axis in new[] { offset.X, offset.Z })
            {
                // A value equal to its own rounding is a whole number of metres.
                Assert.Equal(MathF.Round(axis), axis);
                seen.Add(axis);
            }
        }

        Assert.Equal(-30f, seen.Min());
        // The range is open at the top: -30 can be drawn, 30 cannot.
        Assert.Equal(29f, seen.Max());
        Assert.Same(rig.Campfire.Transform, node.target.Value);
    }

    [Fact]
    public void TheFlagLeafTurnsATrueFlagOffAndSucceeds()
    {
        // No rig is needed, as this leaf touches only its flag on the blackboard.
        var board = new Blackboard();
        var node = new Kelvo_ChangeValue { bot = board.Define("flag", true) };
        var tree = new BehaviourTree(node, board);

        Assert.Equal(NodeStatus.Success, tree.Tick(0.1f));
        Assert.False(node.bot.Value);
        // The second tick meets a flag that is already false; the leaf must still succeed and must
        // not toggle it back.
        Assert.Equal(NodeStatus.Success, tree.Tick(0.1f));
        Assert.False(node.bot.Value);
    }

    [Fact]
    public void TheServicesKeepTheDistanceAndThePhaseOnTheBlackboard()
    {
        using var rig = new BotRig(Away, thinking: false);
        var board = new Blackboard();
        var here = new GameObject("Here").Transform;
        var there = new GameObject("There").Transform;
        // Offsets of 3 and 4 make a right triangle, so the expected distance is exactly 5.
        there.Position = new Vector3(3f, 0f, 4f);
        var distance = new Kelvo_CalculateDistanceService
        {
            transform1 = board.Define<Transform?>("one", here),
            transform2 = board.Define<Transform?>("two", there),
            variable = board.Define("distance", -1f),
        };
        var phase = new Kelvo_DetectEnvironmentService { environment = board.Define("phase", -1) };
        // The services run only while the leaf they hang on is active, and the ten-second wait
        // keeps it active across both ticks.
        var tree = new BehaviourTree(new WaitLeaf(10f).WithService(distance).WithService(phase), board);
        DataManager.UserEnvironment = (int)EnvironmentType.Night;

        tree.Tick(0.1f);
        Assert.Equal(5f, distance.variable.Value, 4);
        Assert.Equal((int)EnvironmentType.Night, phase.environment.Value);

        // With one end missing the distance service has nothing to measure and must keep the last
        // value, 5, instead of clearing it. The phase is changed along with it, to prove that the
        // services did run again.
        distance.transform2.Value = null;
        DataManager.UserEnvironment = (int)EnvironmentType.Day;
        // Ticking by a whole Interval makes the service due again; a shorter tick might pass
        // without running it.
        tree.Tick(distance.Interval);
        Assert.Equal(5f, distance.variable.Value, 4);
        Assert.Equal((int)EnvironmentType.Day, phase.environment.Value);
    }

    /// <summary>
    /// Puts a walk leaf to the goal on the bot's own runner, so that host steps drive tree and
    /// agent together. RestartOnComplete is turned off before the runner is enabled; otherwise a
    /// finished walk would start over and the Completed flag and final status could not be relied
    /// on. The leaf is returned so a test can read its stopDistance.
    /// </summary>
    private static Kelvo_MoveNavmeshAgent Walk(BotRig rig, Transform goal, out BehaviourTree tree)
    {
        var board = new Blackboard();
        var walk = new Kelvo_MoveNavmeshAgent
        {
            bot = board.Define<Transform?>("self", rig.Bot.Transform),
            destination = board.Define<Transform?>("goal", goal),
            offset = board.Define<Vector3>("offset"),
            agent = rig.Agent,
        };
        tree = new BehaviourTree(walk, board);
        rig.Runner.RestartOnComplete = false;
        rig.Runner.Tree = tree;
        rig.Runner.Enabled = true;
        return walk;
    }

    /// <summary>Counts the draws a node takes.</summary>
    private sealed class CountingRandom : Random
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Only NextDouble is overridden, so the count covers draws made through it. The value
        /// still comes from the base class, which leaves the draws random.
        /// </summary>
        public override double NextDouble()
        {
            Draws++;
            return base.NextDouble();
        }
    }
}
