namespace Campfire.Engine.Storage;

/// <summary>Gives held writes their next try at the end of a frame, so they go out even when the game writes nothing new.</summary>
public sealed class HeldWritesRetry : IEngineModule
{
    private readonly App app;

    public HeldWritesRetry(App app) => this.app = app;

    public void OnFrame(FramePhase phase)
    {
        if (phase == FramePhase.EndOfFrame && app.Store is WriteHoldingStore store) store.RetryIfDue();
    }
}
