namespace Campfire.Engine.BehaviourTrees;

/// <summary>Succeeds whenever its child is done, whatever it answered.</summary>
public sealed class Succeeder : DecoratorNode
{
    public Succeeder(BehaviourNode child)
        : base(child)
    {
    }

    protected override NodeStatus OnExecute(BehaviourTree tree) =>
        Child.Tick(tree) == NodeStatus.Running ? NodeStatus.Running : NodeStatus.Success;
}
