namespace Campfire.Engine;

/// <summary>
/// A scene being loaded in the background. Progress climbs to 0.9 while loading; it stays there until
/// activation is allowed, then the new scene replaces the open one and the operation is done.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>The progress of a load that has finished loading and waits for its activation.</summary>
    public const float HeldProgress = 0.9f;

    internal SceneLoadOperation(int buildIndex, int loadFrames)
    {
        BuildIndex = buildIndex;
        LoadFrames = System.Math.Max(1, loadFrames);
    }

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    /// <summary>While false the load stops at 0.9 and waits.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal int LoadFrames { get; }

    internal int FramesLoaded { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
