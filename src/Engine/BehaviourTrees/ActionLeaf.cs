/*
 * Lets a leaf be written as delegates instead of a subclass, by forwarding the node's enter,
 * execute and exit hooks to them. Only execute is required.
 */
namespace Campfire.Engine.BehaviourTrees;

/// <summary>A leaf made of delegates.</summary>
public sealed class ActionLeaf : LeafNode
{
    private readonly Func<BehaviourTree, NodeStatus> execute;

    public ActionLeaf(Func<BehaviourTree, NodeStatus> execute, Action<BehaviourTree>? enter = null, Action<BehaviourTree, NodeStatus>? exit = null)
    {
        this.execute = execute;
        Enter = enter;
        Exit = exit;
    }

    public Action<BehaviourTree>? Enter { get; }

    public Action<BehaviourTree, NodeStatus>? Exit { get; }

    protected override void OnEnter(BehaviourTree tree) => Enter?.Invoke(tree);

    /// <summary>
    /// Answering Running gets the delegate called again next tick, without another Enter.
    /// </summary>
    protected override NodeStatus OnExecute(BehaviourTree tree) => execute(tree);

    /// <summary>
    /// An abort also arrives here, with Failure.
    /// </summary>
    protected override void OnExit(BehaviourTree tree, NodeStatus status) => Exit?.Invoke(tree, status);
}
