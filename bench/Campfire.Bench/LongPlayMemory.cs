using System.Diagnostics;
using System.Globalization;
using Campfire.Desktop;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform;

namespace Campfire.Bench;

/// <summary>
/// Plays the camp headless for many game days on a real save folder, the pilot chopping and feeding the fire, and
/// compares the memory at the end with the memory once the bounded buffers of kept records are full (day 10 when the
/// run ends before they are). Memory is measured after a full collection, so it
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
        log = host.LogSink;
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
        long atFull = 0;
        var fullDay = 0;
        var watch = Stopwatch.StartNew();
        while (dawns < days)
        {
            host.Step();
            var isNight = Kelvo_EnvironmentController.CurEnvironmentType == EnvironmentType.Night;
            if (night && !isNight)
            {
                dawns++;
                if (dawns == FirstMeasureDay) atFirst = Measure(dawns, watch);
                if (dawns >= FirstMeasureDay && fullDay == 0 && KeptRecords.AllFull(log))
                {
                    fullDay = dawns;
                    atFull = dawns == FirstMeasureDay ? atFirst : Measure(dawns, watch);
                }
                else if (dawns != FirstMeasureDay && dawns % ReportEvery == 0) Report(dawns, watch);
            }

            night = isNight;
            if (watch.Elapsed > TimeSpan.FromMinutes(MaxMinutes)) break;
        }

        var atEnd = Measure(dawns, watch);
        Console.WriteLine(Change($"day {FirstMeasureDay}", atFirst, dawns, atEnd));

        // Log lines and analytics events are kept up to a bound for reading back; until they hold it, memory rises by
        // design. The check compares the end with the first day they were all full, when there is one before the end.
        var steady = fullDay > 0 && fullDay < dawns;
        var growth = steady ? (atEnd - atFull) / (double)atFull : Growth(atFirst, atEnd);
        if (steady)
            Console.WriteLine(Change($"day {fullDay}, when the kept records were full", atFull, dawns, atEnd) + " (checked)");
        else
            Console.WriteLine("The kept records were still filling at the end, so day " + FirstMeasureDay + " is the baseline checked and part of the change is theirs.");
        Directory.Delete(folder, recursive: true);
        return dawns >= days && Math.Abs(growth) <= Tolerance ? 0 : 1;
    }

    private static MemoryLogSink log = new();

    private static double Growth(long from, long to) => from == 0 ? double.NaN : (to - from) / (double)from;

    private static string Change(string from, long atFrom, int toDay, long atTo) => string.Format(
        CultureInfo.InvariantCulture,
        "Memory after {0}: {1:F1} MB; after day {2}: {3:F1} MB; change {4:+0.0;-0.0} %",
        from,
        atFrom / 1048576.0,
        toDay,
        atTo / 1048576.0,
        Growth(atFrom, atTo) * 100);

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
            "day {0,4}: {1:F1} MB managed, {2:F1} MB working set, {3:F0} s, shown day {4}, player {5}, {6} behaviours, {7} tasks, {8}",
            day,
            (bytes ?? GC.GetTotalMemory(false)) / 1048576.0,
            Process.GetCurrentProcess().WorkingSet64 / 1048576.0,
            watch.Elapsed.TotalSeconds,
            DataManager.Instance is null ? -1 : DataManager.UserDay,
            player is null ? "none" : player.IsDead ? "dead" : "alive",
            App.Current.FindObjectsOfType<Behaviour>().Count(),
            App.Current.Tasks.Count,
            KeptRecords.Describe(log)));
    }
}
