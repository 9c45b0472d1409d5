namespace Campfire.Engine.BehaviourTrees;

/// <summary>
/// Runs its child only while a test holds, checked on every tick: when the test stops holding, a running child is
/// stopped and the guard fails.
/// </summary>
public sealed class Guard : DecoratorNode
{
    private readonly Func<BehaviourTree, bool> test;

    public Guard(Func<BehaviourTree, bool> test, BehaviourNode child)
        : base(child) => this.test = test;

    protected override NodeStatus OnExecute(BehaviourTree tree) => test(tree) ? Child.Tick(tree) : NodeStatus.Failure;
}
