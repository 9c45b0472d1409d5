using Campfire.Desktop.Rendering;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Campfire.Game.DevTools;
using Campfire.Game.Scenes;

namespace Campfire.Desktop.Tests;

/// <summary>
/// Opens the real window once, renders the showcase and the test scenes through the game's renderer and keeps
/// their pictures (also saved as PNGs for a person to look at). All GL work happens here, on one thread.
/// </summary>
public sealed class RenderedScenes
{
    public const int Width = 360;
    public const int Height = 640;
    public const string ShowcaseName = "showcase";

    private readonly Dictionary<string, CapturedFrame> frames = new();

    public RenderedScenes()
    {
        PictureFolder = Path.Combine(Path.GetTempPath(), "campfire-desktop-tests");
        try
        {
            using var window = GameWindow.TryOpen(new WindowSize(Width, Height), out var failure);
            if (window is null)
            {
                NoWindowReason = failure;
                return;
            }

            WindowOpened = true;
            using var renderer = new SceneRenderer();
            Capture(renderer, ShowcaseName, app =>
            {
                ShowcaseScene.Register(app);
                app.Scenes.LoadScene(ShowcaseScene.BuildIndex);
                ShowcaseSky = app.RenderSettings.SkyTint;
                ShowcaseFog = app.RenderSettings.FogColor;
            });
            Capture(renderer, nameof(TestScenes.Orientation), app => Open(app, TestScenes.Orientation));
            Capture(renderer, nameof(TestScenes.TurnedBar), app => Open(app, TestScenes.TurnedBar));
            Capture(renderer, nameof(TestScenes.Lighting), app => Open(app, TestScenes.Lighting));
            Capture(renderer, nameof(TestScenes.Fog), app => Open(app, TestScenes.Fog));
        }
        catch (Exception ex)
        {
            RenderError = ex.ToString();
        }
    }

    public bool WindowOpened { get; }

    public string? NoWindowReason { get; }

    /// <summary>What went wrong after the window opened; every window test then fails with it.</summary>
    public string? RenderError { get; }

    public string PictureFolder { get; }

    public Color ShowcaseSky { get; private set; }

    public Color ShowcaseFog { get; private set; }

    public CapturedFrame Frame(string name)
    {
        if (frames.TryGetValue(name, out var frame)) return frame;
        Assert.Fail($"Scene '{name}' was not rendered: {RenderError ?? "no picture"}");
        return null!;
    }

    private static void Open(App app, Action<Scene> build)
    {
        app.Scenes.Register(0, "Test", build);
        app.Scenes.LoadScene(0);
    }

    private void Capture(SceneRenderer renderer, string name, Action<App> start)
    {
        using var host = new HeadlessHost();
        start(host.App);
        CapturedFrame? picture = null;
        // The first frame after the window appears is drawn too, then the second is kept.
        for (var frame = 0; frame < 2; frame++)
        {
            host.Step();
            Raylib_cs.Raylib.BeginDrawing();
            renderer.Draw(host.App);
            if (frame == 1) picture = CapturedFrame.FromScreen();
            Raylib_cs.Raylib.EndDrawing();
        }

        frames[name] = picture!;
        picture!.SavePng(Path.Combine(PictureFolder, $"{name}.png"));
    }
}
