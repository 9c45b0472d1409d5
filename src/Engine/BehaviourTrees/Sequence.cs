namespace Campfire.Engine.BehaviourTrees;

/// <summary>Runs its children in order: fails at the first that fails, succeeds when all succeed, and resumes at a running one.</summary>
public sealed class Sequence : CompositeNode
{
    private int current;

    public Sequence(params BehaviourNode[] children)
        : base(children)
    {
    }

    protected override void OnEnter(BehaviourTree tree) => current = 0;

    protected override NodeStatus OnExecute(BehaviourTree tree)
    {
        while (current < Children.Count)
        {
            var status = Children[current].Tick(tree);
            if (status != NodeStatus.Success) return status;
            current++;
        }

        return NodeStatus.Success;
    }
}
