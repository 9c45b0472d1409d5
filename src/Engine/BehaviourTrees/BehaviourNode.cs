namespace Campfire.Engine.BehaviourTrees;

/// <summary>
/// A node of a behaviour tree. Ticking a node that is not running enters it (its services start, then
/// <see cref="OnEnter"/>), then executes it; a node that answers success or failure exits (<see cref="OnExit"/>, its
/// services stop) and is entered afresh next time, while a running node is executed again on the next tick.
/// </summary>
public abstract class BehaviourNode
{
    private readonly List<BehaviourService> services = new();

    public string Name { get; set; } = "";

    public bool IsRunning { get; private set; }

    /// <summary>The answer of the last tick.</summary>
    public NodeStatus LastStatus { get; private set; } = NodeStatus.Failure;

    public IReadOnlyList<BehaviourService> Services => services;

    /// <summary>The node's children, for composites and decorators.</summary>
    public virtual IReadOnlyList<BehaviourNode> Children => Array.Empty<BehaviourNode>();

    public BehaviourNode WithService(BehaviourService service)
    {
        services.Add(service);
        return this;
    }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    /// <summary>Ticks the node once; composites call this on their children.</summary>
    public NodeStatus Tick(BehaviourTree tree)
    {
        if (!IsRunning)
        {
            IsRunning = true;
            foreach (var service in services) service.Start(tree);
            OnEnter(tree);
        }
        else
        {
            foreach (var service in services) service.Advance(tree, tree.DeltaTime);
        }

        var status = OnExecute(tree);
        LastStatus = status;
        if (status != NodeStatus.Running) Finish(tree, status);
        return status;
    }

    /// <summary>Stops a running node and everything running below it; each gets its exit with failure.</summary>
    public void Abort(BehaviourTree tree)
    {
        if (!IsRunning) return;
        foreach (var child in Children) child.Abort(tree);
        Finish(tree, NodeStatus.Failure);
    }

    /// <summary>Once, before the tree's first tick: look up components, bind variables.</summary>
    protected internal virtual void OnInitialize(BehaviourTree tree)
    {
    }

    protected virtual void OnEnter(BehaviourTree tree)
    {
    }

    protected abstract NodeStatus OnExecute(BehaviourTree tree);

    /// <summary>The node is done, with <paramref name="status"/>; failure also when it was aborted.</summary>
    protected virtual void OnExit(BehaviourTree tree, NodeStatus status)
    {
    }

    private void Finish(BehaviourTree tree, NodeStatus status)
    {
        IsRunning = false;
        OnExit(tree, status);
    }
}
