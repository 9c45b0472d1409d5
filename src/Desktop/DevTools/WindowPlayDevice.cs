using System.Numerics;
using Campfire.Desktop.Controls;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.DevTools;

/// <summary>
/// The window's keyboard and mouse in a scripted player's hands: every key and finger becomes a real X input
/// event sent to the game's window, which the game reads through its normal input the next frame; a frame is a
/// turn of the window's loop (see <see cref="FrameTurns"/>), so time passes on the window's own clock. The mouse
/// is one finger: a second finger put down while the first is still down is refused.
/// </summary>
public sealed class WindowPlayDevice : IPlayHost
{
    private readonly FrameTurns turns;
    private readonly XTestInput input;
    private readonly HashSet<KeyboardKey> held = new();
    private readonly HashSet<KeyboardKey> touched = new();
    private int? fingerDown;

    public WindowPlayDevice(App app, FrameTurns turns, XTestInput input)
    {
        App = app;
        this.turns = turns;
        this.input = input;
    }

    public App App { get; }

    public Clock Clock => App.Clock;

    /// <summary>Where the window stands and how big the game's screen is, as the last frame left them.</summary>
    public WindowPoints Points { get; set; }

    /// <summary>Every key this device has pressed or let go, for the window to check its state arrived.</summary>
    public IReadOnlyCollection<KeyboardKey> TouchedKeys => touched;

    public bool Holds(KeyboardKey key) => held.Contains(key);

    public bool MouseDown => fingerDown is not null;

    /// <summary>Where the mouse was last sent, in the window's pixels; null before the first move.</summary>
    public (int X, int Y)? MouseAt { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) turns.NextFrame();
    }

    public void Advance(double seconds) => FrameWaits.Advance(this, seconds);

    public bool AdvanceScaled(double seconds, int maxFrames = 1_000_000) => FrameWaits.AdvanceScaled(this, seconds, maxFrames);

    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 600) => FrameWaits.StepUntil(this, condition, maxFrames);

    public void PressKey(Key key) => SendKey(key, down: true);

    public void ReleaseKey(Key key) => SendKey(key, down: false);

    public void TypeText(string text)
    {
        foreach (var character in text) input.Type(character);
    }

    public void PressPointer(int pointerId, Vector2 position)
    {
        if (fingerDown is { } other && other != pointerId)
            throw new InvalidOperationException($"Finger {pointerId} cannot touch while finger {other} holds the window's one mouse button");
        MoveMouse(position);
        input.LeftButtonTo(down: true);
        fingerDown = pointerId;
    }

    public void MovePointer(int pointerId, Vector2 position)
    {
        if (fingerDown is { } other && other != pointerId)
            throw new InvalidOperationException($"Finger {pointerId} cannot move the mouse while finger {other} drags it");
        MoveMouse(position);
    }

    public void ReleasePointer(int pointerId, Vector2 position)
    {
        if (fingerDown != pointerId) return;
        MoveMouse(position);
        input.LeftButtonTo(down: false);
        fingerDown = null;
    }

    /// <summary>Lets go of every key and the mouse button, so nothing stays held once the player stops.</summary>
    public void LetGoOfEverything()
    {
        foreach (var key in held.ToList()) SendPhysical(key, down: false);
        if (fingerDown is null) return;
        input.LeftButtonTo(down: false);
        fingerDown = null;
    }

    private void MoveMouse(Vector2 screenPoint)
    {
        var (x, y) = Points.OnDisplay(screenPoint);
        input.MoveTo(x, y);
        MouseAt = Points.InWindow(screenPoint);
    }

    private void SendKey(Key key, bool down)
    {
        foreach (var (engine, physical) in KeyboardMap.Pairs)
        {
            if (engine != key) continue;
            SendPhysical(physical, down);
            return;
        }

        throw new InvalidOperationException($"The keyboard has no key for {key}");
    }

    private void SendPhysical(KeyboardKey key, bool down)
    {
        var symbol = XKeySyms.Of(key) ?? throw new InvalidOperationException($"No X key symbol for {key}");
        input.Key(symbol, down);
        touched.Add(key);
        if (down) held.Add(key);
        else held.Remove(key);
    }
}
