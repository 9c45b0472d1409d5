using System.Diagnostics;
using System.Globalization;
using Campfire.Desktop;
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform;

namespace Campfire.Bench;

/// <summary>
/// Plays the camp headless for many game days on a real save folder, the pilot chopping and feeding the fire, and
/// compares the memory after day 10 with the memory at the end. Memory is measured after a full collection, so it
/// counts what the game keeps, not garbage waiting to be collected. Exits 1 when the end is more than 5 % above.
/// </summary>
public static class LongPlayMemory
{
    public const string Command = "long-play";
    public const int FirstMeasureDay = 10;
    public const double Tolerance = 0.05;
    public const int ReportEvery = 32;
    public const int MaxMinutes = 90;

    public static int Run(string[] args)
    {
        var days = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 512;
        var speed = args.Length > 1 ? args[1] : "20";
        var folder = Path.Combine(Path.GetTempPath(), "campfire-long-play-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost();
        using var saves = DesktopStore.Open(folder, out var refusal) ?? throw new InvalidOperationException(refusal);
        host.App.Store = saves.Store;
        host.App.Settings.DataDirectory = folder;
        host.App.Settings.Options["consent"] = "accept";
        host.App.Settings.Options["scene"] = "camp";
        host.App.Settings.Options["speed"] = speed;

        // The pilot closes no ad, and a test interstitial left on the screen holds the game clock.
        host.App.Settings.Options["ads"] = "none";
        PlatformServices.Current = PlatformServices.CreateFor(host.App);
        GameLaunch.Start(host.App);

        var dawns = 0;
        var night = false;
        long atFirst = 0;
        var watch = Stopwatch.StartNew();
        while (dawns < days)
        {
            host.Step();
            var isNight = Kelvo_EnvironmentController.CurEnvironmentType == EnvironmentType.Night;
            if (night && !isNight)
            {
                dawns++;
                if (dawns == FirstMeasureDay) atFirst = Measure(dawns, watch);
                else if (dawns % ReportEvery == 0) Report(dawns, watch);
            }

            night = isNight;
            if (watch.Elapsed > TimeSpan.FromMinutes(MaxMinutes)) break;
        }

        var atEnd = Measure(dawns, watch);
        var growth = atFirst == 0 ? double.NaN : (atEnd - atFirst) / (double)atFirst;
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "Memory after day {0}: {1:F1} MB; after day {2}: {3:F1} MB; change {4:+0.0;-0.0} %",
            FirstMeasureDay,
            atFirst / 1048576.0,
            dawns,
            atEnd / 1048576.0,
            growth * 100));
        Directory.Delete(folder, recursive: true);
        return dawns >= days && Math.Abs(growth) <= Tolerance ? 0 : 1;
    }

    private static Dictionary<string, int>? lastCensus;

    /// <summary>With CAMPFIRE_CENSUS=1, prints which behaviours grew in number since the last measure.</summary>
    private static void Census()
    {
        if (Environment.GetEnvironmentVariable("CAMPFIRE_CENSUS") != "1") return;
        var census = App.Current.FindObjectsOfType<Behaviour>().GroupBy(b => b.GetType().Name).ToDictionary(g => g.Key, g => g.Count());
        if (lastCensus is not null)
        {
            foreach (var (name, count) in census.OrderByDescending(c => c.Value - lastCensus.GetValueOrDefault(c.Key)).Take(8))
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0}: {1} ({2:+0;-0})", name, count, count - lastCensus.GetValueOrDefault(name)));
        }

        lastCensus = census;
    }

    private static long Measure(int day, Stopwatch watch)
    {
        Census();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        Report(day, watch, bytes);
        return bytes;
    }

    private static void Report(int day, Stopwatch watch, long? bytes = null)
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "day {0,4}: {1:F1} MB managed, {2:F1} MB working set, {3:F0} s, shown day {4}, player {5}, {6} behaviours, {7} tasks",
            day,
            (bytes ?? GC.GetTotalMemory(false)) / 1048576.0,
            Process.GetCurrentProcess().WorkingSet64 / 1048576.0,
            watch.Elapsed.TotalSeconds,
            DataManager.Instance is null ? -1 : DataManager.UserDay,
            player is null ? "none" : player.IsDead ? "dead" : "alive",
            App.Current.FindObjectsOfType<Behaviour>().Count(),
            App.Current.Tasks.Count));
    }
}
