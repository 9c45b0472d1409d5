namespace Campfire.Engine.BehaviourTrees;

/// <summary>A node with children it ticks in order. Leaving it, for whatever reason, stops any child still running.</summary>
public abstract class CompositeNode : BehaviourNode
{
    private readonly List<BehaviourNode> children = new();

    protected CompositeNode(IEnumerable<BehaviourNode> children) => this.children.AddRange(children);

    public override IReadOnlyList<BehaviourNode> Children => children;

    public CompositeNode Add(BehaviourNode child)
    {
        children.Add(child);
        return this;
    }

    protected override void OnExit(BehaviourTree tree, NodeStatus status)
    {
        foreach (var child in children) child.Abort(tree);
    }
}
