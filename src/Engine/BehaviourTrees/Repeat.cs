namespace Campfire.Engine.BehaviourTrees;

/// <summary>
/// Runs its child again each time it finishes, one run per tick at most: <see cref="Count"/> times (forever when
/// negative), then succeeds. A failing run fails the repeat unless <see cref="StopOnFailure"/> is off.
/// </summary>
public sealed class Repeat : DecoratorNode
{
    private int done;

    public Repeat(BehaviourNode child, int count = -1)
        : base(child) => Count = count;

    public int Count { get; set; }

    public bool StopOnFailure { get; set; } = true;

    protected override void OnEnter(BehaviourTree tree) => done = 0;

    protected override NodeStatus OnExecute(BehaviourTree tree)
    {
        if (Count == 0) return NodeStatus.Success;
        var status = Child.Tick(tree);
        if (status == NodeStatus.Running) return NodeStatus.Running;
        if (status == NodeStatus.Failure && StopOnFailure) return NodeStatus.Failure;
        done++;
        return Count > 0 && done >= Count ? NodeStatus.Success : NodeStatus.Running;
    }
}
