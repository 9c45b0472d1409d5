/*
 * Taps a real key through the X server and checks that the game sees it go down and up in a single
 * frame. Frame keeps the order this needs: raylib gathers the window's events, KeyboardInput
 * passes them to the host's input, and the host's step lets KeyRecorder read them.
 */
using Campfire.Desktop.Controls;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Raylib_cs;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Controls;

[Collection(DesktopCollection.Name)]
public sealed class KeyboardInputTests
{
    private const ulong SpaceSymbol = 0x20;
    private readonly ITestOutputHelper output;

    public KeyboardInputTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AKeyPressedAndLetGoBetweenTwoFramesIsDownAndUpInOneFrame()
    {
        using var window = GameWindow.TryOpen(new WindowSize(RenderedScenes.Width, RenderedScenes.Height), out var failure);
        if (!DisplayRequirement.Check(window is not null, failure, output)) return;
        using var keys = FakeX11Input.Open();
        Assert.NotNull(keys);
        using var host = new HeadlessHost();
        var seen = new GameObject("Keys").AddComponent<KeyRecorder>();
        var keyboard = new KeyboardInput();
        var at = Raylib.GetWindowPosition();
        // Without a window manager, X may send keys to the window under the pointer, so the
        // pointer is put inside first.
        keys!.MoveTo((int)at.X + 50, (int)at.Y + 50);
        Frame(keyboard, host);

        keys.TapKey(SpaceSymbol);
        // The key event arrives at a time of its own, so up to 600 frames are run, ending at the
        // first one recorded.
        for (var frame = 0; frame < 600 && seen.Frames.Count == 0; frame++) Frame(keyboard, host);

        Assert.Equal(new[] { (Down: true, Up: true, Held: false) }, seen.Frames);
    }

    private static void Frame(KeyboardInput keyboard, HeadlessHost host)
    {
        Raylib.BeginDrawing();
        // EndDrawing is where raylib polls window events, so it has to come before the keyboard
        // poll.
        Raylib.EndDrawing();
        keyboard.Poll(host.Input);
        host.Step();
    }

    private sealed class KeyRecorder : Behaviour
    {
        public List<(bool Down, bool Up, bool Held)> Frames { get; } = new();

        protected override void Update()
        {
            // Frames without any sign of the key are left out, so the list stays empty until the
            // tap arrives.
            if (Input.GetKeyDown(Key.Space) || Input.GetKeyUp(Key.Space) || Input.GetKey(Key.Space))
            {
                Frames.Add((Input.GetKeyDown(Key.Space), Input.GetKeyUp(Key.Space), Input.GetKey(Key.Space)));
            }
        }
    }
}
