using System.Diagnostics;
using Campfire.Bench.Scene;
using Campfire.Desktop;
using Campfire.Desktop.Ui;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Player.Bots;
using Campfire.Game.World;
using Campfire.Platform;
using Campfire.Platform.Ads;

namespace Campfire.Bench;

/// <summary>
/// One headless frame of the whole game at night in the camp: the forest's trees, the night's enemies, the bots
/// and the HUD, with the desktop's text measuring. Prints what the world holds, the median and slowest frame and
/// the bytes a frame allocated, and how many frames allocated at all.
/// </summary>
public static class WorldFrameRun
{
    public const string Command = "world-frame";

    private const int Width = 518;
    private const int Height = 921;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1200;
        using var host = new HeadlessHost(CampLaunch.Store(environment: 1));
        var app = host.App;
        app.Settings.DataDirectory = Path.Combine(Path.GetTempPath(), "campfire-world-frame-" + Guid.NewGuid().ToString("N"));
        using var ui = DesktopUi.Attach(app);
        GameLaunch.Start(app);
        if (!CampLaunch.StepIntoCamp(app, () => ui.BeforeStep(app, Width, Height, mouse: null)))
        {
            Console.Error.WriteLine("The game scene never started");
            return 1;
        }

        // Settle: the night's first enemies come in and the launch's test ad is closed as soon as it may be.
        for (var i = 0; i < 60 * 20; i++) Frame(app, ui);

        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        var allocating = 0;
        long most = 0;
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var startBytes = GC.GetAllocatedBytesForCurrentThread();
            Frame(app, ui);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var took = GC.GetAllocatedBytesForCurrentThread() - startBytes;
            if (took <= 0) continue;
            allocating++;
            most = Math.Max(most, took);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        var trees = app.FindObjectsOfType<Kelvo_Tree>().Count(t => t.Standing);
        var enemies = app.FindObjectsOfType<Kelvo_BaseEnemy>().Count(e => e.GameObject.ActiveInHierarchy);
        var bots = app.FindObjectsOfType<Kelvo_FakePlayer>().Count();
        Console.WriteLine($"World at night: {trees} standing trees, {enemies} enemies about, {bots} bots, the HUD");
        Console.WriteLine($"{frames} headless frames: median {times[frames / 2]:0.000} ms, 95th percentile {times[frames * 95 / 100]:0.000} ms, slowest {times[^1]:0.000} ms, {bytes / (double)frames:0.0} bytes a frame");
        // A frame that allocates is one where something happened (an ad break, a path found, a text changed).
        Console.WriteLine($"{allocating} of {frames} frames allocated anything, the most {most} bytes");
        return 0;
    }

    private static void Frame(App app, DesktopUi ui)
    {
        if ((PlatformServices.Current.Mediation as LocalAdNetwork)?.Showing is { CanClose: true } shown) shown.Close();
        ui.BeforeStep(app, Width, Height, mouse: null);
        app.Step(HeadlessHost.FrameSeconds);
    }
}
