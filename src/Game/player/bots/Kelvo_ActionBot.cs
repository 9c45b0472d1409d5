/*
 * Turns one BotAction into a call on the bot's Kelvo_FakePlayer, which OnInitialize looks up
 * through the bot variable. Each run first publishes the action's number to the blackboard, then
 * makes the call. Only PickRs passes on the bot's own answer; the other handled actions succeed
 * even with no live bot, so their success does not prove that anything happened.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.BehaviourTrees;

namespace Campfire.Game.Player.Bots;

/// <summary>A leaf that asks the bot for one action and answers whether it was done.</summary>
public sealed class Kelvo_ActionBot : LeafNode
{
    /// <summary>Whole metres, lower bound included and upper excluded, a wander goes from the campfire on each axis.</summary>
    public const int WanderMin = -30;

    public const int WanderMax = 30;

    public BotAction botAction;
    public BlackboardVariable<Transform?>? bot;
    public BlackboardVariable<Transform?>? target;
    public BlackboardVariable<Vector3>? offset;
    public BlackboardVariable<int>? actionToSet;

    private Kelvo_FakePlayer? _botPlayer;

    /// <summary>The wander draws; a test seeds it.</summary>
    public Random Random { get; set; } = new();

    protected override void OnInitialize(BehaviourTree tree) => _botPlayer = bot?.Value?.GetComponent<Kelvo_FakePlayer>();

    protected override NodeStatus OnExecute(BehaviourTree tree)
    {
        if (actionToSet is not null) actionToSet.Value = (int)botAction;
        var player = EngineObject.IsAlive(_botPlayer) ? _botPlayer : null;
        switch (botAction)
        {
            case BotAction.PickRs:
                // A missing bot gives null, which is not true, so it fails just like a refused
                // pick; in BotTree that ends the carrying sequence and its selector turns to
                // letting the item go.
                return player?.Hold() == true ? NodeStatus.Success : NodeStatus.Failure;
            case BotAction.Interact:
                player?.Interact();
                return NodeStatus.Success;
            case BotAction.DropRs:
                player?.Drop();
                return NodeStatus.Success;
            case BotAction.Attack:
                player?.Attack();
                return NodeStatus.Success;
            case BotAction.Wander:
                Wander();
                return NodeStatus.Success;
            case BotAction.Dead:
                player?.Die();
                return NodeStatus.Success;
            default:
                return NodeStatus.Failure;
        }
    }

    private void Wander()
    {
        // Only an empty target is filled with the campfire; the offset below is drawn either way,
        // from -30 to 29 on x and z.
        if (target is not null && target.Value is null && BotLinks.CurrentCampfire is { } campfire)
            target.Value = campfire.Transform;
        if (offset is not null) offset.Value = new Vector3(Random.Next(WanderMin, WanderMax), 0f, Random.Next(WanderMin, WanderMax));
    }
}
