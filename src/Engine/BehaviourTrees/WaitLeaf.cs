namespace Campfire.Engine.BehaviourTrees;

/// <summary>Runs for a number of seconds of tree time from the tick it starts in, then succeeds.</summary>
public sealed class WaitLeaf : LeafNode
{
    private double startedAt;

    public WaitLeaf(float seconds) => Seconds = seconds;

    public float Seconds { get; set; }

    protected override void OnEnter(BehaviourTree tree) => startedAt = tree.Time;

    protected override NodeStatus OnExecute(BehaviourTree tree) =>
        tree.Time - startedAt + 1e-5 >= Seconds ? NodeStatus.Success : NodeStatus.Running;
}
