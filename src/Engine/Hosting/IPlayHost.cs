namespace Campfire.Engine;

/// <summary>
/// What a scripted player plays the game through: frames stepped, time let pass, and a keyboard and fingers. The
/// headless host sets the engine's input directly; a window's device sends real input events to the window, so
/// a player written against this plays the same either way. The game's state is read through <see cref="App"/>.
/// </summary>
public interface IPlayHost
{
    App App { get; }

    Clock Clock { get; }

    /// <summary>Lets <paramref name="frames"/> frames run.</summary>
    void Step(int frames = 1);

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    void Advance(double seconds);

    /// <summary>Runs frames until <paramref name="seconds"/> of scaled time have passed; gives up after <paramref name="maxFrames"/>.</summary>
    bool AdvanceScaled(double seconds, int maxFrames = 1_000_000);

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    bool StepUntil(Func<bool> condition, int maxFrames = 60 * 600);

    void PressKey(Key key);

    void ReleaseKey(Key key);

    /// <summary>Types characters, as a keyboard would; the next frame sees them.</summary>
    void TypeText(string text);

    /// <summary>A finger touches the screen at a pixel position (bottom-left origin); it takes effect next frame.</summary>
    void PressPointer(int pointerId, System.Numerics.Vector2 position);

    void MovePointer(int pointerId, System.Numerics.Vector2 position);

    void ReleasePointer(int pointerId, System.Numerics.Vector2 position);
}
