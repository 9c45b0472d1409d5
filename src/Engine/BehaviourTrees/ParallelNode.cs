namespace Campfire.Engine.BehaviourTrees;

/// <summary>
/// Ticks all its unfinished children every tick. It fails as its failure policy says (by default as soon as one
/// fails), succeeds as its success policy says (by default when all succeed), and fails when all are done without
/// meeting the success policy. Children still running when it decides are stopped.
/// </summary>
public sealed class ParallelNode : CompositeNode
{
    private NodeStatus[] results = Array.Empty<NodeStatus>();

    public ParallelNode(params BehaviourNode[] children)
        : base(children)
    {
    }

    public ParallelPolicy SuccessPolicy { get; set; } = ParallelPolicy.RequireAll;

    public ParallelPolicy FailurePolicy { get; set; } = ParallelPolicy.RequireOne;

    protected override void OnEnter(BehaviourTree tree)
    {
        results = new NodeStatus[Children.Count];
        Array.Fill(results, NodeStatus.Running);
    }

    protected override NodeStatus OnExecute(BehaviourTree tree)
    {
        int successes = 0, failures = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (results[i] == NodeStatus.Running) results[i] = Children[i].Tick(tree);
            if (results[i] == NodeStatus.Success) successes++;
            else if (results[i] == NodeStatus.Failure) failures++;
        }

        var all = Children.Count;
        if (failures > 0 && (FailurePolicy == ParallelPolicy.RequireOne || failures == all)) return NodeStatus.Failure;
        if (successes > 0 && (SuccessPolicy == ParallelPolicy.RequireOne || successes == all)) return NodeStatus.Success;
        if (successes + failures == all) return all == 0 ? NodeStatus.Success : NodeStatus.Failure;
        return NodeStatus.Running;
    }
}
