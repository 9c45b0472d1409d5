namespace Campfire.Engine.BehaviourTrees;

/// <summary>A node that wraps one child and changes how it runs or what it answers.</summary>
public abstract class DecoratorNode : BehaviourNode
{
    private readonly BehaviourNode[] child;

    protected DecoratorNode(BehaviourNode child) => this.child = new[] { child };

    public BehaviourNode Child => child[0];

    public override IReadOnlyList<BehaviourNode> Children => child;

    protected override void OnExit(BehaviourTree tree, NodeStatus status) => Child.Abort(tree);
}
