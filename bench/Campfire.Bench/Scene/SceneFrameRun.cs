using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Campfire.Desktop;
using Campfire.Desktop.Rendering;
using Campfire.Desktop.Ui;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Bench.Scene;

/// <summary>
/// Plays the game scene in the window by day and at night and times every frame (update, scene, interface, swap),
/// then draws the same meshes the game drew with bare Raylib calls and the default material, the same particle and
/// line quads and the same interface draws with bare calls, and an empty frame
/// (clear and swap only), all in one run. Also launches the game several times and times its first frame.
/// Run: <c>dotnet run -c Release --project bench/Campfire.Bench -- scene [--frames N] [--pictures DIR] [--no-merge] [--walk] [--past-tutorial] [--finish]</c>:
/// <c>--past-tutorial</c> measures the camp as a player past the tutorial sees it (no tutorial panel over it), and
/// <c>--finish</c> waits for the GL to finish each part so its time holds its drawing, not only its sending.
/// </summary>
public static class SceneFrameRun
{
    private const float Step = 1f / 60f;
    private const int WarmUpFrames = 90;
    private const int Launches = 5;

    private static bool merge = true;
    private static bool walk;
    private static bool pastTutorial;

    public static int Run(string[] args)
    {
        var frames = IntOption(args, "--frames", 240);
        var pictures = StringOption(args, "--pictures");
        var desktop = StringOption(args, "--desktop") ?? DefaultDesktopPath();
        merge = !args.Contains("--no-merge");
        walk = args.Contains("--walk");
        pastTutorial = args.Contains("--past-tutorial");
        GlFinish.Enabled = args.Contains("--finish");

        var firstFrames = TimeFirstFrames(desktop);

        using var window = GameWindow.TryOpen();
        if (window is null)
        {
            Console.Error.WriteLine("No window could be opened (run under xvfb-run)");
            return 1;
        }

        Raylib.SetTargetFPS(0);
        Console.WriteLine($"Window {window.Width} x {window.Height}, {frames} measured frames per run");
        var results = new List<(string Phase, FrameSeries Game, FrameSeries Bare, FrameSeries Empty, int DrawCalls, long Vertices, long PointLitVertices, int EffectQuads, int InterfaceDraws)>();
        foreach (var (phase, environment) in new[] { ("day", 0), ("night", 1) })
        {
            results.Add(MeasurePhase(phase, environment, frames, window, pictures));
        }

        Console.WriteLine();
        foreach (var (phase, game, bare, empty, drawCalls, vertices, pointLit, effectCount, interfaceCount) in results)
        {
            Console.WriteLine(game.Describe());
            Console.WriteLine(bare.Describe());
            Console.WriteLine(empty.Describe());
            // Each game frame against the bare frame drawn right after it. The 3D alone is the game's step and scene
            // against the bare scene, the interface alone the two interfaces; with --finish each part holds its drawing.
            Console.WriteLine(
                $"{phase}: {drawCalls} draw calls, {vertices:N0} vertices ({pointLit:N0} point lit), {effectCount} effect quads, {interfaceCount} interface draws; " +
                $"game / bare {game.MedianRatio(bare, s => s.Total, s => s.Total):0.00} (ratio of medians {game.MedianTotal / bare.MedianTotal:0.00}; " +
                $"3D alone {game.MedianRatio(bare, s => s.Update + s.Scene, s => s.Scene):0.00}, " +
                $"interface alone {game.MedianRatio(bare, s => s.Interface, s => s.Interface):0.00}); " +
                $"game / empty {game.MedianRatio(empty, s => s.Total, s => s.Total):0.00}");
        }

        Console.WriteLine(firstFrames.Count == 0
            ? "First frame: the game could not be launched from " + desktop
            : $"First frame after process start: median {Median(firstFrames):0} ms over {firstFrames.Count} launches ({string.Join(", ", firstFrames.Select(f => f.ToString("0", CultureInfo.InvariantCulture)))})");
        return 0;
    }

    private static (string, FrameSeries, FrameSeries, FrameSeries, int, long, long, int, int) MeasurePhase(string phase, int environment, int frames, GameWindow window, string? pictures)
    {
        var store = CampLaunch.Store(environment);
        if (pastTutorial) CampLaunch.PastTutorial(store);
        var folder = Path.Combine(Path.GetTempPath(), "campfire-bench-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(store);
        var app = host.App;
        app.Settings.DataDirectory = folder;
        using var renderer = new SceneRenderer();
        SceneDraws.Configure(renderer, merge);
        using var ui = DesktopUi.Attach(app);
        GameLaunch.Start(app);

        // Reach the camp without drawing (the loading screens are not what is measured), then settle.
        CampLaunch.StepIntoCamp(app, () => ui.BeforeStep(app, window.Width, window.Height, mouse: null));

        for (var i = 0; i < 60 * 12; i++)
        {
            // What is measured is the camp, not an ad over it: a full-window ad is closed as soon as it may be.
            CampLaunch.CloseShownAd();
            ui.BeforeStep(app, window.Width, window.Height, mouse: null);
            app.Step(Step);
        }

        // Game, bare and empty frames take turns, so a machine busy with other work slows all three alike.
        var game = new FrameSeries($"game {phase}");
        var bare = new FrameSeries($"bare {phase}");
        var empty = new FrameSeries($"empty {phase}");
        var draws = new List<BareDraw>(8192);
        var interfaceDraws = new List<UiDrawRecord>(1024);
        var effectQuads = new List<EffectQuad>(4096);
        var material = Raylib.LoadMaterialDefault();
        var drawCalls = 0;
        long vertices = 0;
        long pointLit = 0;
        GC.Collect();
        for (var i = 0; i < WarmUpFrames + frames; i++)
        {
            if (i == WarmUpFrames)
            {
                Array.Clear(SectionBytes);
                // Walking out of the camp: cells come near and go far, and their meshes are cut again.
                if (walk) app.Input.SetKey(Key.W, true);
            }

            CampLaunch.CloseShownAd();
            SceneDraws.Begin(renderer);
            interfaceDraws.Clear();
            effectQuads.Clear();
            ui.Renderer.Recorder = interfaceDraws;
            renderer.EffectRecorder = effectQuads;
            var gameSample = GameFrame(app, window, renderer, ui);
            ui.Renderer.Recorder = null;
            renderer.EffectRecorder = null;
            draws.Clear();
            (drawCalls, vertices, pointLit) = SceneDraws.End(app, renderer, draws);
            var bareSample = BareFrame(app, material, draws, effectQuads, interfaceDraws);
            var emptySample = EmptyFrame();
            if (i < WarmUpFrames) continue;
            game.Add(gameSample);
            bare.Add(bareSample);
            empty.Add(emptySample);
        }

        Raylib.UnloadMaterial(material);
        game.AllocatedBytes = SectionBytes.Sum();
        game.Note = $"bytes per frame: update {SectionBytes[0] / frames}, scene {SectionBytes[1] / frames}, interface {SectionBytes[2] / frames}, swap {SectionBytes[3] / frames}";
        if (pictures is not null) SavePicture(app, window, renderer, ui, Path.Combine(pictures, $"camp-{phase}.png"));
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return (phase, game, bare, empty, drawCalls, vertices, pointLit, effectQuads.Count, interfaceDraws.Count);
    }

    private static readonly long[] SectionBytes = new long[4];


    private static FrameSample GameFrame(App app, GameWindow window, SceneRenderer renderer, DesktopUi ui)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        ui.BeforeStep(app, window.Width, window.Height, mouse: null);
        app.Step(Step);
        var stepped = Stopwatch.GetTimestamp();
        SectionBytes[0] += Took(ref bytes);
        Raylib.BeginDrawing();
        renderer.Draw(app);
        GlFinish.Wait();
        var scene = Stopwatch.GetTimestamp();
        SectionBytes[1] += Took(ref bytes);
        ui.Draw(app);
        GlFinish.Wait();
        var drawn = Stopwatch.GetTimestamp();
        SectionBytes[2] += Took(ref bytes);
        Raylib.EndDrawing();
        var swapped = Stopwatch.GetTimestamp();
        SectionBytes[3] += Took(ref bytes);
        return new FrameSample(Ms(start, stepped), Ms(stepped, scene), Ms(scene, drawn), Ms(drawn, swapped));
    }

    private static long Took(ref long bytes)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var took = now - bytes;
        bytes = now;
        return took;
    }

    private static void SavePicture(App app, GameWindow window, SceneRenderer renderer, DesktopUi ui, string path)
    {
        ui.BeforeStep(app, window.Width, window.Height, mouse: null);
        app.Step(Step);
        Raylib.BeginDrawing();
        renderer.Draw(app);
        ui.Draw(app);
        var picture = CapturedFrame.FromScreen();
        Raylib.EndDrawing();
        picture.SavePng(path);
        Console.WriteLine($"Saved {path}");
    }

    /// <summary>
    /// The same meshes drawn with bare Raylib calls and its default material, from the same eye, the same particle
    /// and line quads, then the same interface draws with bare calls.
    /// </summary>
    private static unsafe FrameSample BareFrame(App app, Material material, List<BareDraw> draws, List<EffectQuad> effectQuads, List<UiDrawRecord> interfaceDraws)
    {
        var view = ViewPoints.From(Campfire.Engine.Camera.Main);
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ColorConversion.ToRaylib(app.RenderSettings.SkyTint));
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(view.Camera);
        foreach (var draw in draws)
        {
            material.Maps[0].Color = draw.Color;
            Raylib.DrawMesh(draw.Mesh, material, draw.World);
        }

        BareEffects.Draw(effectQuads);
        Raylib.EndMode3D();
        GlFinish.Wait();
        var scene = Stopwatch.GetTimestamp();
        BareInterface.Draw(interfaceDraws);
        GlFinish.Wait();
        var drawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var swapped = Stopwatch.GetTimestamp();
        return new FrameSample(0, Ms(start, scene), Ms(scene, drawn), Ms(drawn, swapped));
    }

    /// <summary>Clear and swap only: what the window itself costs.</summary>
    private static FrameSample EmptyFrame()
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        var drawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var swapped = Stopwatch.GetTimestamp();
        return new FrameSample(0, Ms(start, drawn), 0, Ms(drawn, swapped));
    }

    /// <summary>
    /// The game's own report of when its first frame was swapped, counted from its process start, per launch. The
    /// game plays (no screenshot to encode) and is stopped once it has reported.
    /// </summary>
    private static List<double> TimeFirstFrames(string desktop)
    {
        var times = new List<double>();
        if (!File.Exists(desktop)) return times;
        for (var i = 0; i < Launches; i++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "campfire-first-" + Guid.NewGuid().ToString("N"));
            var start = new ProcessStartInfo(desktop)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { "--data-dir", folder, "--offline", "--frame-stats" }) start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            using var reported = new ManualResetEventSlim();
            double? shown = null;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is null || shown is not null) return;
                var match = FirstFrameLine.Match(e.Data);
                if (!match.Success) return;
                shown = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                reported.Set();
            };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            reported.Wait(TimeSpan.FromSeconds(30));
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            if (shown is { } ms) times.Add(ms);
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        return times;
    }

    private static readonly Regex FirstFrameLine = new(@"First frame shown (\d+) ms after the process started");

    private static string DefaultDesktopPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Campfire.slnx")))
                return Path.Combine(dir.FullName, "src", "Desktop", "bin", "Release", "net10.0", "Campfire");
        }

        return "Campfire";
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    private static int IntOption(string[] args, string name, int fallback)
    {
        var text = StringOption(args, name);
        return text is not null && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;
    }

    private static string? StringOption(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
