namespace Campfire.Engine;

/// <summary>Something a frame task can wait on. Yielding null waits one frame.</summary>
public abstract class YieldInstruction
{
    internal virtual void Begin(Clock clock)
    {
    }

    internal abstract bool KeepWaiting(Clock clock);
}
