using System.Diagnostics.CodeAnalysis;

namespace Campfire.Engine;

/// <summary>Anything the engine owns: scene objects and their components. Each has a unique instance id.</summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    public int InstanceId { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Waiting in the destroyer's queue for the end of the frame.</summary>
    internal bool QueuedForDestroy { get; set; }

    /// <summary>True for a live object: not null and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    internal void AssignNewInstanceId() => InstanceId = Interlocked.Increment(ref nextInstanceId);

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        App.Current.Destroyer.Enqueue(obj);
    }

    /// <summary>Destroys an object or component at once.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        App.Current.Destroyer.DestroyNow(obj);
    }
}
