namespace Campfire.Engine.BehaviourTrees;

/// <summary>
/// Ticks a behaviour tree every frame with the frame's scaled time (or unscaled). Disabling it stops what the tree
/// runs, so exits run (a walking agent is stopped); enabling it again starts from the root. A copy of the object
/// starts without a tree: give each object its own.
/// </summary>
public sealed class BehaviourTreeRunner : Behaviour
{
    private BehaviourTree? tree;

    public BehaviourTree? Tree
    {
        get => tree;
        set
        {
            if (ReferenceEquals(tree, value)) return;
            tree?.Abort();
            tree = value;
            if (tree is not null) tree.Owner = GameObject;
        }
    }

    public bool UseUnscaledTime { get; set; }

    /// <summary>When off, the tree is ticked until the root first succeeds or fails, then left alone.</summary>
    public bool RestartOnComplete { get; set; } = true;

    /// <summary>True once the root finished while <see cref="RestartOnComplete"/> is off.</summary>
    public bool Completed { get; private set; }

    /// <summary>Lets a completed tree run again.</summary>
    public void Restart() => Completed = false;

    protected internal override void Update()
    {
        if (tree is null || Completed) return;
        tree.Owner ??= GameObject;
        var status = tree.Tick(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        if (status != NodeStatus.Running && !RestartOnComplete) Completed = true;
    }

    protected internal override void OnDisable() => tree?.Abort();

    // A tree holds the state of its running nodes, so a copy of the object must build its own.
    internal override void ResetCloneState()
    {
        tree = null;
        Completed = false;
    }
}
