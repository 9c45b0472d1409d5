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
        PictureFolder = WindowCapture.PictureFolder;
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
            Capture(renderer, nameof(TestScenes.Culled), app => Open(app, TestScenes.Culled));

            // Long enough for still scenery to be merged; the same scene drawn unmerged for comparison.
            CaptureSettled(Merged(nameof(TestScenes.Grove)), TestScenes.Grove, merge: true);
            CaptureSettled(nameof(TestScenes.Grove), TestScenes.Grove, merge: false);
            CaptureSettled(Merged(nameof(TestScenes.Campfire)), TestScenes.Campfire, merge: true);
            CaptureSettled(nameof(TestScenes.Torch), TestScenes.Torch, merge: true);
            CaptureSettled(GroundPool, scene => TestScenes.GroundPool(scene, patterned: true), merge: true);
            CaptureSettled(PlainGroundPool, scene => TestScenes.GroundPool(scene, patterned: false), merge: true);
            CaptureSettled(MovedAfterMerging, TestScenes.Orientation, merge: true, beforeLast: app =>
            {
                // The red box goes from the right to the top left once it has been merged with the others, and
                // the blue one is taken away.
                var red = app.FindObjectsOfType<MeshRenderer>().First(r => r.Color == Color.Red);
                red.Transform.Position = new System.Numerics.Vector3(-2f, 3f, 0f);
                app.FindObjectsOfType<MeshRenderer>().First(r => r.Color == Color.Blue).GameObject.SetActive(false);
            });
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

    public const string MovedAfterMerging = "MovedAfterMerging";
    public const string GroundPool = "GroundPool";
    public const string PlainGroundPool = "PlainGroundPool";

    /// <summary>Frames drawn for a settled capture: enough for every still renderer to be merged and built.</summary>
    public const int SettledFrames = 60;

    /// <summary>What each capture's last frame drew.</summary>
    public Dictionary<string, (int DrawCalls, long Vertices, int Culled, int Merged)> Counts { get; } = new();

    /// <summary>Bytes the renderer allocated over the last ten frames of each settled capture.</summary>
    public Dictionary<string, long> SettledAllocations { get; } = new();

    public static string Merged(string scene) => scene + "Merged";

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
        // The first frame after the window appears is drawn too, then the second is kept.
        var picture = WindowCapture.Capture(host, renderer, frames: 2);
        frames[name] = picture;
        Counts[name] = (renderer.Counts.DrawCalls, renderer.Counts.Vertices, renderer.Counts.Culled, renderer.Counts.Merged);
        picture.SavePng(Path.Combine(PictureFolder, $"{name}.png"));
    }

    /// <summary>Draws a scene for <see cref="SettledFrames"/> frames with a renderer of its own and keeps the last.</summary>
    private void CaptureSettled(string name, Action<Scene> build, bool merge, Action<App>? beforeLast = null)
    {
        using var host = new HeadlessHost();
        using var renderer = new SceneRenderer { MergeStillScenery = merge };
        Open(host.App, build);
        CapturedFrame? picture = null;
        long allocated = 0;
        for (var frame = 1; frame <= SettledFrames; frame++)
        {
            if (frame == SettledFrames) beforeLast?.Invoke(host.App);
            host.Step();
            Raylib_cs.Raylib.BeginDrawing();
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(host.App);
            if (frame > SettledFrames - 11 && frame < SettledFrames) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame == SettledFrames) picture = CapturedFrame.FromScreen();
            Raylib_cs.Raylib.EndDrawing();
        }

        frames[name] = picture!;
        Counts[name] = (renderer.Counts.DrawCalls, renderer.Counts.Vertices, renderer.Counts.Culled, renderer.Counts.Merged);
        SettledAllocations[name] = allocated;
        picture!.SavePng(Path.Combine(PictureFolder, $"{name}.png"));
    }
}
