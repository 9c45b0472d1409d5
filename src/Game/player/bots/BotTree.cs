using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.BehaviourTrees;
using Campfire.Engine.Navigation;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player.Bots;

/// <summary>
/// The behaviour of every bot gatherer, tried in order each time the last branch finished:
/// at night, back to the camp and rest there;
/// with an item in sight, walk to it, pick it, walk into the fire and put it down;
/// with a tree in sight, walk to it and swing the axe until it falls;
/// else wander between points of the camp until a tree or an item comes in sight.
/// </summary>
public static class BotTree
{
    /// <summary>How close to the fire's centre a carried item is put down; inside the fire's intake.</summary>
    public const float FireStopDistance = 2f;

    /// <summary>How far from a tree's trunk a bot still swings at it without walking closer.</summary>
    public const float ChopReach = 3f;

    public static BehaviourTree Create(Kelvo_FakePlayer bot, NavAgent agent, BotsData settings, Random draws)
    {
        var board = new Blackboard();
        var self = board.Define<Transform?>(BotBlackboard.Self, bot.Transform);
        bot.Bind(board);
        var hasResource = bot.hasResource!;
        var hasRsNode = bot.hasRsNode!;
        var target = bot.target!;
        var offset = bot.offset!;
        var action = board.Define<int>(BotBlackboard.Action);
        var campfire = board.Define<Transform?>(BotBlackboard.Campfire);
        var campOffset = board.Define<Vector3>(BotBlackboard.CampOffset);
        var noOffset = board.Define<Vector3>(BotBlackboard.NoOffset);
        var environment = board.Define<int>(BotBlackboard.Environment);
        var distance = board.Define(BotBlackboard.DistanceCampfire, float.MaxValue);

        Kelvo_MoveNavmeshAgent Walk(BlackboardVariable<Transform?> to, BlackboardVariable<Vector3> by, float stop = 2f) =>
            new() { bot = self, destination = to, offset = by, agent = agent, stopDistance = stop };
        Kelvo_ActionBot Act(BotAction what) => new() { botAction = what, bot = self, target = target, offset = offset, actionToSet = action, Random = new Random(draws.Next()) };
        Kelvo_BotRandomCampfire CampPoint(BlackboardVariable<Vector3> by) => new() { target = campfire, offset = by, Random = new Random(draws.Next()) };

        var rest = new Guard(
            _ => environment.Value == (int)EnvironmentType.Night,
            new Selector(
                new Sequence(new ConditionLeaf(_ => distance.Value <= CampfireRadius(campfire)), new WaitLeaf(settings.wanderPause)),
                new Sequence(CampPoint(campOffset), Walk(campfire, campOffset), new WaitLeaf(settings.wanderPause))))
        { Name = "Rest" };
        rest.WithService(new Kelvo_CalculateDistanceService { transform1 = self, transform2 = campfire, variable = distance, Interval = settings.serviceInterval });

        var carry = new Sequence(
            new ConditionLeaf(_ => hasResource.Value),
            new Selector(
                new Sequence(
                    Walk(target, offset),
                    Act(BotAction.PickRs),
                    CampPoint(campOffset),
                    Walk(campfire, noOffset, FireStopDistance),
                    new Kelvo_ChangeValue { bot = hasResource },
                    Act(BotAction.DropRs)),
                // A lost item is let go; a carried one that cannot reach the fire is put down where the bot stands.
                // The flag goes down before the drop, which may raise it again for the next item in sight.
                new Sequence(
                    new ConditionLeaf(_ => bot.CurRs is null || bot.Carried != ToolType.None),
                    new Kelvo_ChangeValue { bot = hasResource },
                    new Succeeder(new Sequence(new ConditionLeaf(_ => bot.Carried != ToolType.None), Act(BotAction.DropRs))))))
        { Name = "Carry" };

        // Once at the tree the bot stays and swings; it walks again only when its target moves on to another tree, and
        // stops for the night.
        var chop = new Sequence(
            new ConditionLeaf(_ => hasRsNode.Value),
            Walk(target, offset),
            new Repeat(new Sequence(
                new ConditionLeaf(_ => environment.Value != (int)EnvironmentType.Night && hasRsNode.Value && target.Value is { } tree &&
                    Mathf.GroundDistance(tree.Position, bot.Transform.Position) <= ChopReach),
                Act(BotAction.Interact),
                new WaitLeaf(settings.chopPause))))
        { Name = "Chop" };

        var wander = new Guard(
            _ => !hasRsNode.Value && !hasResource.Value,
            new Sequence(CampPoint(offset), Walk(campfire, offset), new WaitLeaf(settings.wanderPause)))
        { Name = "Wander" };

        var root = new Selector(rest, carry, chop, wander) { Name = "Bot" };
        root.WithService(new Kelvo_DetectEnvironmentService { environment = environment, Interval = settings.serviceInterval });
        return new BehaviourTree(root, board);
    }

    private static float CampfireRadius(BlackboardVariable<Transform?> campfire) =>
        campfire.Value?.GetComponent<World.Kelvo_Campfire>()?.distanceDrop ?? 0f;
}
