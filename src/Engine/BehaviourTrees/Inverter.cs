namespace Campfire.Engine.BehaviourTrees;

/// <summary>Turns its child's success into failure and failure into success.</summary>
public sealed class Inverter : DecoratorNode
{
    public Inverter(BehaviourNode child)
        : base(child)
    {
    }

    protected override NodeStatus OnExecute(BehaviourTree tree) => Child.Tick(tree) switch
    {
        NodeStatus.Success => NodeStatus.Failure,
        NodeStatus.Failure => NodeStatus.Success,
        _ => NodeStatus.Running,
    };
}
