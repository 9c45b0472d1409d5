using Campfire.Desktop.Rendering;
using Campfire.Desktop.Ui;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Tests;

/// <summary>
/// Steps a headless app and draws it into the open window as the desktop host draws a frame (the scene, then the
/// interface when there is one), and keeps what the window showed.
/// </summary>
public static class WindowCapture
{
    /// <summary>Where the window tests leave their pictures for a person to look at.</summary>
    public static string PictureFolder { get; } = Path.Combine(Path.GetTempPath(), "campfire-desktop-tests");

    /// <summary>Steps and draws <paramref name="frames"/> frames and answers the picture of the last.</summary>
    public static CapturedFrame Capture(HeadlessHost host, SceneRenderer renderer, int frames, DesktopUi? ui = null)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), frames, "At least one frame is drawn");
        for (var frame = 1; frame < frames; frame++) DrawFrame(host, renderer, ui, capture: false);
        return DrawFrame(host, renderer, ui, capture: true)!;
    }

    /// <summary>Steps and draws one frame; its picture when <paramref name="capture"/> is set, else null.</summary>
    public static CapturedFrame? DrawFrame(HeadlessHost host, SceneRenderer renderer, DesktopUi? ui = null, bool capture = false)
    {
        ui?.BeforeStep(host.App, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), mouse: null);
        host.Step();
        Raylib.BeginDrawing();
        renderer.Draw(host.App);
        ui?.Draw(host.App);
        var picture = capture ? CapturedFrame.FromScreen() : null;
        Raylib.EndDrawing();
        return picture;
    }

    /// <summary>Saves a picture under <see cref="PictureFolder"/> and answers its path.</summary>
    public static string Save(CapturedFrame picture, string fileName)
    {
        var path = Path.Combine(PictureFolder, fileName);
        Assert.True(picture.SavePng(path), $"The picture could not be saved to {path}");
        return path;
    }
}
