using Campfire.Engine.BehaviourTrees;

namespace Campfire.Game.Player.Bots;

/// <summary>A leaf that turns a true flag off and succeeds.</summary>
public sealed class Kelvo_ChangeValue : LeafNode
{
    public BlackboardVariable<bool>? bot;

    protected override NodeStatus OnExecute(BehaviourTree tree)
    {
        if (bot is { Value: true }) bot.Value = false;
        return NodeStatus.Success;
    }
}
