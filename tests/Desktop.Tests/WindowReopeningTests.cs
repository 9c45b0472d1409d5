using Campfire.Desktop.Windowing;
using Raylib_cs;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests;

/// <summary>
/// Closing the window and opening the next one at once. Under a bare X server (the virtual display these tests
/// run on) the display resets when its last client leaves; a window opened during that reset used to kill the
/// whole test process inside Raylib.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowReopeningTests
{
    private const int Reopenings = 24;
    private readonly ITestOutputHelper output;

    public WindowReopeningTests(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void TheWindowOpensAgainRightAfterItClosesManyTimesInARow()
    {
        for (var round = 0; round < Reopenings; round++)
        {
            using var window = GameWindow.TryOpen(new WindowSize(RenderedScenes.Width, RenderedScenes.Height), out var failure);
            if (!DisplayRequirement.Check(window is not null, $"round {round}: {failure}", output)) return;
            Assert.True(DisplayProbe.HoldsDisplay || !OperatingSystem.IsLinux(), "Nothing keeps the display from resetting");
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }
    }
}
