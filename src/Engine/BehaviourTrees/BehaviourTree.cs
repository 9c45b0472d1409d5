namespace Campfire.Engine.BehaviourTrees;

/// <summary>A root node, its blackboard and the object it acts for, ticked once a frame by its runner.</summary>
public sealed class BehaviourTree
{
    private bool initialized;

    public BehaviourTree(BehaviourNode root, Blackboard? blackboard = null)
    {
        Root = root;
        Blackboard = blackboard ?? new Blackboard();
    }

    public BehaviourNode Root { get; }

    public Blackboard Blackboard { get; }

    /// <summary>The object whose behaviour this is; set by the runner.</summary>
    public GameObject? Owner { get; set; }

    /// <summary>Seconds the current tick covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of tree time, summed over its ticks.</summary>
    public double Time { get; private set; }

    public int TickCount { get; private set; }

    public NodeStatus Status => Root.LastStatus;

    public bool IsRunning => Root.IsRunning;

    /// <summary>Ticks the root once. A root that finished is entered afresh on the next tick.</summary>
    public NodeStatus Tick(float deltaTime)
    {
        if (!initialized)
        {
            initialized = true;
            Initialize(Root);
        }

        DeltaTime = Math.Max(0f, deltaTime);
        Time += DeltaTime;
        TickCount++;
        return Root.Tick(this);
    }

    /// <summary>Stops whatever runs; every running node gets its exit.</summary>
    public void Abort() => Root.Abort(this);

    public T? GetOwnerComponent<T>() where T : class => Owner?.GetComponent<T>();

    private void Initialize(BehaviourNode node)
    {
        node.OnInitialize(this);
        foreach (var child in node.Children) Initialize(child);
    }
}
