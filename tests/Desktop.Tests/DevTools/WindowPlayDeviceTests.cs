/*
 * Opens a real window, sends key and pointer input through WindowPlayDevice and reads back what
 * Raylib reports. The order matters: the window opens first, then the X input, then the focus
 * wait, and only then is anything sent. After each send, InputArrival.Await must succeed before
 * the state is checked, because the events travel through the display server.
 */
using System.Numerics;
using Campfire.Desktop.DevTools;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Raylib_cs;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.DevTools;

/// <summary>The month run's device on a real window: what it sends arrives as the window library's own key and mouse state.</summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowPlayDeviceTests
{
    private const int FocusFrames = 120;
    private readonly ITestOutputHelper output;

    public WindowPlayDeviceTests(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void KeysAndAFingerSentAsXEventsReachTheWindowAndTheOneMouseTakesOneFingerAtATime()
    {
        using var window = GameWindow.TryOpen(new WindowSize(RenderedScenes.Width, RenderedScenes.Height), out var failure);
        if (!DisplayRequirement.Check(window is not null, failure, output)) return;
        using var input = XTestInput.TryOpen(out var noInput);
        Assert.True(input is not null, noInput);
        Raylib.SetWindowFocused();
        Raylib.SetTargetFPS(60);
        // Key events go to the focused window, and focus is granted some time after it is asked
        // for. Drawing frames lets Raylib process window events; at 60 frames a second the wait
        // ends after about two seconds, focused or not.
        for (var frame = 0; frame < FocusFrames && !Raylib.IsWindowFocused(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        }

        using var host = new HeadlessHost();
        var size = new Vector2(window!.Width, window.Height);
        // The screen size given here equals the window size, so points are moved and flipped but
        // not scaled.
        var device = new WindowPlayDevice(host.App, new FrameTurns(), input)
        {
            Points = new WindowPoints(Raylib.GetWindowPosition(), window.Width, window.Height, size),
        };

        device.PressKey(Key.W);
        Assert.True(InputArrival.Await(device), "W never arrived");
        Assert.True(Raylib.IsKeyDown(KeyboardKey.W));
        device.ReleaseKey(Key.W);
        Assert.True(InputArrival.Await(device), "W's release never arrived");
        Assert.False(Raylib.IsKeyDown(KeyboardKey.W));

        var point = new Vector2(size.X * 0.25f, size.Y * 0.75f);
        device.PressPointer(1, point);
        Assert.True(InputArrival.Await(device), "the press never arrived");
        Assert.True(Raylib.IsMouseButtonDown(MouseButton.Left));
        // Game points count Y up from the bottom and the mouse counts it down from the top, so a
        // point three quarters up reads as one quarter down.
        Assert.Equal(new Vector2(MathF.Round(point.X), MathF.Round(size.Y - point.Y)), Raylib.GetMousePosition());
        // Finger 1 still holds the only mouse, so a second finger is refused for pressing and
        // moving alike. The refusals must leave finger 1 down, since its release is checked next.
        Assert.Throws<InvalidOperationException>(() => device.PressPointer(2, point));
        Assert.Throws<InvalidOperationException>(() => device.MovePointer(2, point));
        device.ReleasePointer(1, point);
        Assert.True(InputArrival.Await(device), "the release never arrived");
        Assert.False(Raylib.IsMouseButtonDown(MouseButton.Left));
    }
}
