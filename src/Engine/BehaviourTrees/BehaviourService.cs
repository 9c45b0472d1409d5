namespace Campfire.Engine.BehaviourTrees;

/// <summary>
/// Work attached to a node that runs while the node's branch is active: once as the branch starts (unless
/// <see cref="RunOnStart"/> is off) and then every <see cref="Interval"/> seconds of tree time, before the node runs.
/// </summary>
public abstract class BehaviourService
{
    private float elapsed;

    public float Interval { get; set; } = 0.5f;

    public bool RunOnStart { get; set; } = true;

    /// <summary>How often the service has run, for diagnostics.</summary>
    public int Runs { get; private set; }

    protected abstract void OnRun(BehaviourTree tree);

    internal void Start(BehaviourTree tree)
    {
        elapsed = 0f;
        if (RunOnStart) Run(tree);
    }

    internal void Advance(BehaviourTree tree, float seconds)
    {
        elapsed += Math.Max(0f, seconds);
        if (elapsed + 1e-5f < Interval) return;
        // At most one run a tick; a long frame does not make it run several times over.
        elapsed = Interval > 0f ? Math.Min(elapsed - Interval, Interval) : 0f;
        Run(tree);
    }

    private void Run(BehaviourTree tree)
    {
        Runs++;
        OnRun(tree);
    }
}
