namespace Campfire.Engine.BehaviourTrees;

/// <summary>Tries its children in order: succeeds at the first that succeeds, fails when all fail, and resumes at a running one.</summary>
public sealed class Selector : CompositeNode
{
    private int current;

    public Selector(params BehaviourNode[] children)
        : base(children)
    {
    }

    protected override void OnEnter(BehaviourTree tree) => current = 0;

    protected override NodeStatus OnExecute(BehaviourTree tree)
    {
        while (current < Children.Count)
        {
            var status = Children[current].Tick(tree);
            if (status != NodeStatus.Failure) return status;
            current++;
        }

        return NodeStatus.Failure;
    }
}
