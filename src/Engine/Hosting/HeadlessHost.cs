using Campfire.Engine.Logging;
using Campfire.Engine.Storage;

namespace Campfire.Engine;

/// <summary>
/// Runs an app without a window: exactly 1/60 s per frame. Every test drives the game through it. Creating a host
/// resets every registered static, so each host starts a fresh app.
/// </summary>
public sealed class HeadlessHost : IPlayHost, IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(IKeyValueStore? store = null)
    {
        StaticResets.ResetAll();
        LogSink = new MemoryLogSink();
        Log.AddSink(LogSink);
        App = new App(store ?? new MemoryKeyValueStore());
    }

    public App App { get; }

    public MemoryLogSink LogSink { get; }

    public Clock Clock => App.Clock;

    public InputState Input => App.Input;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) App.Step(FrameSeconds);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Advance(double seconds) => FrameWaits.Advance(this, seconds);

    /// <summary>Steps frames until <paramref name="seconds"/> of scaled time have passed; gives up after <paramref name="maxFrames"/>.</summary>
    public bool AdvanceScaled(double seconds, int maxFrames = 1_000_000) => FrameWaits.AdvanceScaled(this, seconds, maxFrames);

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 600) => FrameWaits.StepUntil(this, condition, maxFrames);

    /// <summary>Loads a scene in the background and steps until it is open.</summary>
    public Scene LoadScene(int buildIndex)
    {
        var operation = App.Scenes.LoadSceneAsync(buildIndex);
        StepUntil(() => operation.IsDone || !App.Scenes.IsLoading, 600);
        return App.Scenes.ActiveScene;
    }

    public void PressKey(Key key) => Input.SetKey(key, true);

    public void ReleaseKey(Key key) => Input.SetKey(key, false);

    /// <summary>Types characters, as a keyboard would; the next frame sees them.</summary>
    public void TypeText(string text) => Input.TypeText(text);

    /// <summary>A finger touches the screen at a pixel position (bottom-left origin); it takes effect next frame.</summary>
    public void PressPointer(int pointerId, System.Numerics.Vector2 position) => Input.Pointers.Press(pointerId, position);

    public void MovePointer(int pointerId, System.Numerics.Vector2 position) => Input.Pointers.Move(pointerId, position);

    public void ReleasePointer(int pointerId, System.Numerics.Vector2 position) => Input.Pointers.Release(pointerId, position);

    public void Dispose()
    {
        Log.RemoveSink(LogSink);
        StaticResets.ResetAll();
    }
}
