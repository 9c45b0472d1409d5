/*
 * Checks the symbol lookup of ElfSymbols against the system's loader, and checks that
 * MouseButtonQueue keeps a click that begins and ends between two frames. The click test listens
 * first, empties the queue, makes a real click and then drains once per frame until both changes
 * are in.
 */
using Campfire.Desktop.Controls;
using Campfire.Desktop.Windowing;
using Raylib_cs;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests.Controls;

[Collection(DesktopCollection.Name)]
public sealed class MouseButtonQueueTests
{
    private readonly ITestOutputHelper output;

    public MouseButtonQueueTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void TheSymbolTableOfTheWindowLibraryAgreesWithWhatItExports()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        // On another system, or without this library file, the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux() || !File.Exists(library)) return;
        var names = new[] { "InitWindow", "IsWindowReady", "glfwSetMouseButtonCallback", "NoSuchFunction" };

        var found = ElfSymbols.Find(library, names);

        // The unknown name must simply be absent from the result. The keys are sorted because a
        // dictionary promises no order.
        Assert.Equal(new[] { "InitWindow", "IsWindowReady", "glfwSetMouseButtonCallback" }, found.Keys.Order(StringComparer.Ordinal));
        var handle = System.Runtime.InteropServices.NativeLibrary.Load(library);
        var init = System.Runtime.InteropServices.NativeLibrary.GetExport(handle, "InitWindow");
        var ready = System.Runtime.InteropServices.NativeLibrary.GetExport(handle, "IsWindowReady");
        // The loader picks the base address, so only distances can be compared: offsets 0x1000 and
        // 0x1400 loaded at 0x70000 become 0x71000 and 0x71400, still 0x400 apart.
        Assert.Equal((long)found["IsWindowReady"] - (long)found["InitWindow"], (long)ready - (long)init);
        // A .NET assembly is not an ELF file and must give an empty result, not an exception.
        Assert.Empty(ElfSymbols.Find(Path.Combine(AppContext.BaseDirectory, "Campfire.dll"), names));
    }

    [Fact]
    public void AClickPressedAndReleasedBetweenTwoFramesArrivesAsAPressThenARelease()
    {
        using var window = GameWindow.TryOpen(new WindowSize(RenderedScenes.Width, RenderedScenes.Height), out var failure);
        if (!DisplayRequirement.Check(window is not null, failure, output)) return;
        using var pointer = FakeX11Input.Open();
        Assert.NotNull(pointer);
        Assert.True(MouseButtonQueue.Listen(), "The queue could not listen to the window's buttons");
        Frame();
        var changes = new List<MouseButtonChange>();
        MouseButtonQueue.Drain(changes);
        // Throws away button changes from before the click, so the loop below counts only new
        // ones.
        changes.Clear();

        var at = Raylib.GetWindowPosition();
        pointer!.ClickAt((int)at.X + 100, (int)at.Y + 200);
        for (var frame = 0; frame < 600 && changes.Count < 2; frame++)
        {
            Frame();
            MouseButtonQueue.Drain(changes);
        }

        Assert.Equal(new[] { true, false }, changes.Select(c => c.Pressed));
        // Positions are relative to the window: the click was made at its corner plus (100, 200).
        Assert.All(changes, c => Assert.Equal(new System.Numerics.Vector2(100, 200), c.Position));
        // The button is already up again, so its current state alone would not reveal the click.
        Assert.False(Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private static void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // EndDrawing also polls the window's events, without which no click would arrive.
        Raylib.EndDrawing();
    }
}
