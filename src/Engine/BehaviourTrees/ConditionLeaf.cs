/*
 * Wraps a caller's delegate as a leaf that decides within a single tick.
 */
namespace Campfire.Engine.BehaviourTrees;

/// <summary>Succeeds while a test holds, fails otherwise.</summary>
public sealed class ConditionLeaf : LeafNode
{
    private readonly Func<BehaviourTree, bool> test;

    public ConditionLeaf(Func<BehaviourTree, bool> test) => this.test = test;

    /// <summary>
    /// Never answers Running, so a Sequence resuming at a later child does not retest it; Guard
    /// retests every tick.
    /// </summary>
    protected override NodeStatus OnExecute(BehaviourTree tree) => test(tree) ? NodeStatus.Success : NodeStatus.Failure;
}
