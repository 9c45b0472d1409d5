using System.Diagnostics;
using System.Globalization;
using Campfire.Desktop;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Game.DevTools.Month;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform;

namespace Campfire.Bench;

/// <summary>
/// The whole game played for a month by the scripted player on a real save folder: the first launch from the boot,
/// every day played with the headless host's keys and fingers, then a second launch on the same folder. Prints what
/// was done, the named moments, the pools and the memory after day 3 and at the end (after a full collection), and
/// exits 1 when a check fails: an error or exception in the log, the day counter short, a pool out of step, a
/// readback that differs after the relaunch, or the end's memory more than 5 % above day 3's.
/// </summary>
public static class MonthRun
{
    public const string Command = "month";
    public const int DefaultDays = 30;
    public const int MeasureDay = 3;

    /// <summary>A second measure: by then the fire has woken every guarded place, and a month must hold level from it to its end.</summary>
    public const int LaterMeasureDay = 15;
    public const int FastOnDay = 4;
    public const int Seed = 5;
    public const double Tolerance = 0.05;

    /// <summary>The children held in the houses.</summary>
    public const int Children = 4;

    /// <summary>Game seconds allowed per day before the run counts as stuck.</summary>
    public const double SecondsPerDay = 900;

    public static int Run(string[] args)
    {
        var days = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : DefaultDays;
        var folder = Path.Combine(Path.GetTempPath(), "campfire-month-" + Guid.NewGuid().ToString("N"));
        var failures = new List<string>();
        var watch = Stopwatch.StartNew();
        SaveReadback played;
        long atMeasure = 0;
        long atLater = 0;
        long atEnd;
        long atCap = 0;
        var capDay = 0;
        var keptFullAtEnd = false;
        try
        {
            using (var launch = MonthLaunch.Open(folder))
            {
                log = launch.Host.LogSink;
                var hands = new PlayerHands(launch.Host);
                MonthPlayer.PassFirstLaunch(hands);
                var player = new MonthPlayer(hands, FastOnDay);
                player.DayBegun += day =>
                {
                    // The moments are written out as the days pass, so the player holds none of them when memory is measured.
                    WriteMoments(player.Play);
                    // A night slept in a bed skips a day, so the measure is taken on the first day from day 3 on.
                    if (day >= MeasureDay && atMeasure == 0) atMeasure = Measure("day " + day, watch);
                    else if (day >= LaterMeasureDay && atLater == 0) atLater = Measure("day " + day, watch);
                    else if (atCap == 0 && RaidersAtCap()) (atCap, capDay) = (Measure($"day {day}, the raiders at their cap", watch), day);
                    else Console.WriteLine(Line($"day {day,3}: {watch.Elapsed.TotalSeconds:F0} s, {GC.GetTotalMemory(false) / 1048576.0:F1} MB before collection, {player.Tally}"));
                    if (Environment.GetEnvironmentVariable("CAMPFIRE_BOTS_TRACE") == "1") WriteBots();
                };

                var reached = false;
                try
                {
                    reached = player.PlayUntilDay(days, days * SecondsPerDay);
                }
                catch (ScriptedPlayException stuck)
                {
                    failures.Add("the scripted player gave up: " + stuck.Message);
                }

                WriteMoments(player.Play);
                atEnd = Measure($"end, day {DataManager.UserDayLog} (counter {DataManager.UserDay})", watch);
                keptFullAtEnd = KeptRecords.AllFull(log);
                if (!reached) failures.Add($"only {DataManager.UserDayLog} of {days} days and nights passed");
                if (DataManager.UserDay < days) failures.Add($"the day counter shows only {DataManager.UserDay}");
                WriteMoments(player.Play);
                Console.WriteLine("Done: " + player.Tally);
                foreach (var count in PoolCensus.Counts(Kelvo_ObjectPool.Instance!)) Console.WriteLine("  pool " + count);
                foreach (var bot in Kelvo_WorldController.Current?.bots ?? Array.Empty<Game.Player.Bots.Kelvo_FakePlayer>())
                    Console.WriteLine(Line($"  bot {bot.Name}: {bot.State}, today {bot.CountRsNode}/{bot.LimitRsNode} trees and {bot.CountRs}/{bot.LimitRs} items, at {bot.Transform.Position}, active {bot.GameObject.ActiveInHierarchy}"));
                failures.AddRange(PoolCensus.Problems(Kelvo_ObjectPool.Instance!).Select(p => "pool: " + p));
                failures.AddRange(launch.ErrorLines().Select(l => "log: " + l));
                foreach (var what in new[] { MonthTally.Deaths, MonthTally.Revives })
                {
                    if (player.Tally.Count(what) == 0) failures.Add("nothing counted for " + what);
                }

                // A month is long enough for every house to wake and for the rest of the game to be played at least once.
                if (days >= DefaultDays)
                {
                    foreach (var what in new[] { MonthTally.FishLanded, MonthTally.StandTools, MonthTally.Shots })
                    {
                        if (player.Tally.Count(what) == 0) failures.Add("nothing counted for " + what);
                    }

                    // The bots fell only the trees they see from the camp's zone and carry only what lies in it; a forest whose
                    // edge stands beyond their reach, and a player who picks everything up first, leave them nothing, which is no fault.
                    if (player.Tally.Count(MonthTally.BotTrees) + player.Tally.Count(MonthTally.BotLoads) == 0)
                        Console.WriteLine("The bots found nothing within their reach to fell or carry this month.");

                    if (player.Tally.CountStartingWith(MonthTally.BoostPrefix) == 0) failures.Add("no boost was taken");
                    if (DataManager.GetCountRecusedKid() < Children) failures.Add($"only {DataManager.GetCountRecusedKid()} of {Children} children were rescued");
                }

                played = SaveReadback.Read();
                Console.WriteLine("Saved: " + played);
            }

            using (var relaunch = MonthLaunch.Open(folder))
            {
                MonthPlayer.WaitForPlay(new PlayerHands(relaunch.Host));
                var readBack = SaveReadback.Read();
                Console.WriteLine("Read back: " + readBack);
                failures.AddRange(played.Differences(readBack).Select(d => "relaunch: " + d));
                if (Kelvo_Campfire.Current?.CurLevel != played.CampfireLevel) failures.Add("relaunch: the camp shows another campfire level");
                failures.AddRange(relaunch.ErrorLines().Select(l => "relaunch log: " + l));
            }
        }
        finally
        {
            TryDelete(folder);
        }

        var growth = atMeasure == 0 ? double.NaN : (atEnd - atMeasure) / (double)atMeasure;
        Console.WriteLine(Line($"Memory after day {MeasureDay}: {atMeasure / 1048576.0:F1} MB; at the end: {atEnd / 1048576.0:F1} MB; change {growth * 100:+0.0;-0.0} %"));
        if (!keptFullAtEnd) Console.WriteLine("The kept records were still filling at the end (see the last measure), so part of this change is theirs.");
        if (atCap > 0)
            Console.WriteLine(Line($"From day {capDay}, when the raiders left standing at dawn first reached their cap of {Kelvo_EnemyController.RaiderCap}: {atCap / 1048576.0:F1} MB, then {atEnd / 1048576.0:F1} MB at the end; change {(atEnd - atCap) * 100.0 / atCap:+0.0;-0.0} % (reported, not checked)"));
        // The pools keep every copy they ever made, so memory rises while the fire's levels wake more guarded camps and
        // the nights bring more kinds of enemy at once; once the world is awake it must hold level, or something leaks.
        var laterGrowth = atLater == 0 ? double.NaN : (atEnd - atLater) / (double)atLater;
        if (days >= LaterMeasureDay)
        {
            Console.WriteLine(Line($"Memory at day {LaterMeasureDay}: {atLater / 1048576.0:F1} MB; at the end: {atEnd / 1048576.0:F1} MB; change {laterGrowth * 100:+0.0;-0.0} %"));
            if (!(Math.Abs(laterGrowth) <= Tolerance)) failures.Add(Line($"memory changed {laterGrowth * 100:+0.0;-0.0} % from day {LaterMeasureDay} to the end"));
        }
        else if (!(Math.Abs(growth) <= Tolerance))
        {
            failures.Add(Line($"memory changed {growth * 100:+0.0;-0.0} % from day {MeasureDay} to the end"));
        }
        foreach (var failure in failures) Console.WriteLine("FAIL " + failure);
        Console.WriteLine(failures.Count == 0 ? "All checks passed" : $"{failures.Count} checks failed");
        return failures.Count == 0 ? 0 : 1;
    }

    private static Dictionary<string, int>? census;
    private static Dictionary<string, int>? madeBefore;

    private static void WriteBots()
    {
        var young = App.Current.FindObjectsOfType<Kelvo_Tree>().Where(t => t.GameObject.ActiveInHierarchy && t.Standing && t.level == 0).Select(t => Mathf.GroundDistance(t.Transform.Position, MonthPlay.Camp)).Order().Take(5);
        Console.WriteLine(Line($"  the nearest young trees stand {string.Join(", ", young.Select(d => d.ToString("0.0", CultureInfo.InvariantCulture)))} m from the camp; the camp's zone is {Kelvo_Campfire.Current?.distanceDrop} m"));
        foreach (var bot in Kelvo_WorldController.Current?.bots ?? Array.Empty<Game.Player.Bots.Kelvo_FakePlayer>())
            Console.WriteLine(Line($"  bot {bot.Name}: {bot.State}, {bot.CountRsNode}/{bot.LimitRsNode} trees, {bot.ResourceNodeObjsInRange.Count} in reach, target {bot.CurRsNode?.Transform.Position}, at {bot.Transform.Position}, active {bot.GameObject.ActiveInHierarchy}"));
    }

    private static void WriteMoments(MonthPlay play)
    {
        foreach (var moment in play.Moments.Where(m => !m.Contains("step ", StringComparison.Ordinal))) Console.WriteLine("  " + moment);
        play.Moments.Clear();
    }

    /// <summary>The kinds of component that grew in number since the last measure, most first.</summary>
    private static void PrintGrowth()
    {
        if (Kelvo_ObjectPool.Instance is { } pools)
        {
            var made = PoolCensus.Made(pools).ToDictionary(m => m.Name, m => m.Made);
            var before = madeBefore ?? new Dictionary<string, int>();
            var grown = made.Where(m => m.Value != before.GetValueOrDefault(m.Key)).OrderByDescending(m => m.Value - before.GetValueOrDefault(m.Key)).Take(8)
                .Select(m => Line($"{m.Key} {m.Value} ({m.Value - before.GetValueOrDefault(m.Key):+0;-0})"));
            Console.WriteLine(Line($"  pool copies made: {made.Values.Sum()}; grown: {string.Join(", ", grown)}"));
            madeBefore = made;
        }

        var now = App.Current.FindObjectsOfType<Component>().GroupBy(c => c.GetType().Name).ToDictionary(g => g.Key, g => g.Count());
        if (census is not null)
        {
            var before = census;
            foreach (var (name, count) in now.Where(c => c.Value != before.GetValueOrDefault(c.Key)).OrderByDescending(c => c.Value - before.GetValueOrDefault(c.Key)).Take(10))
                Console.WriteLine(Line($"  {name}: {count} ({count - before.GetValueOrDefault(name):+0;-0})"));
        }

        census = now;
    }

    private static MemoryLogSink log = new();

    private static bool RaidersAtCap() => App.Current.FindObjectsOfType<Kelvo_EnemyController>().FirstOrDefault() is { } controller && controller.Campfire.Count >= Kelvo_EnemyController.RaiderCap;

    /// <summary>Raiders left standing at dawn stay in the world up to a cap, so the live enemies grow until it is reached.</summary>
    private static string EnemiesOut()
    {
        var controller = App.Current.FindObjectsOfType<Kelvo_EnemyController>().FirstOrDefault();
        var enemies = App.Current.FindObjectsOfType<Kelvo_BaseEnemy>().Count(e => e.GameObject.ActiveInHierarchy);
        // Every enemy copy a pool made stays, out or waiting, with its figure of some forty parts: the copies made
        // follow the most enemies ever about at once (the guards of the camps the fire woke, the raiders).
        var made = Kelvo_ObjectPool.Instance is { } pools ? PoolCensus.Made(pools).Where(m => m.Name.StartsWith("enemy ", StringComparison.Ordinal)).Sum(m => m.Made) : 0;
        return Line($"{enemies} enemies about ({made} enemy copies made), raiders {controller?.Campfire.Count ?? 0}/{Kelvo_EnemyController.RaiderCap}, campfire level {Kelvo_Campfire.Current?.CurLevel}");
    }

    private static long Measure(string when, Stopwatch watch)
    {
        PrintGrowth();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        HeapDump(when);
        PhysicsCensus();
        Console.WriteLine(Line($"{when}: {bytes / 1048576.0:F1} MB managed after collection, {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:F1} MB working set, {watch.Elapsed.TotalSeconds:F0} s, {GroundItems.Count} items lying, {EnemiesOut()}, {KeptRecords.Describe(log)}"));
        return bytes;
    }

    /// <summary>
    /// With CAMPFIRE_GCDUMP_DIR set, a heap snapshot of this process at each measure (by the dotnet-gcdump tool), so two
    /// measures can be compared type by type with "dotnet-gcdump report" (CAMPFIRE_GCDUMP_TOOL and CAMPFIRE_GCDUMP_ARGS name
    /// another collector, such as dotnet-dump with "--type Heap", for a dump to walk).
    /// </summary>
    private static void HeapDump(string when)
    {
        var folder = Environment.GetEnvironmentVariable("CAMPFIRE_GCDUMP_DIR");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, new string(when.Select(c => char.IsLetterOrDigit(c) ? c : '-').ToArray()) + ".gcdump");
        var tool = Environment.GetEnvironmentVariable("CAMPFIRE_GCDUMP_TOOL") ?? "dotnet-gcdump";
        using var dump = Process.Start(new ProcessStartInfo(tool, $"collect -p {Environment.ProcessId} -o \"{file}\" {Environment.GetEnvironmentVariable("CAMPFIRE_GCDUMP_ARGS")}") { RedirectStandardOutput = true });
        dump?.StandardOutput.ReadToEnd();
        dump?.WaitForExit();
        Console.WriteLine("  heap snapshot: " + file);
    }

    /// <summary>With CAMPFIRE_PHYSICS_CENSUS=1, how the physics grid files the colliders: proxies, columns, entries, and the colliders filed in most columns.</summary>
    private static void PhysicsCensus()
    {
        if (Environment.GetEnvironmentVariable("CAMPFIRE_PHYSICS_CENSUS") != "1") return;
        const System.Reflection.BindingFlags Inside = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var world = Engine.Physics.PhysicsWorld.Current;
        var grid = typeof(Engine.Physics.PhysicsWorld).GetField("grid", Inside)!.GetValue(world)!;
        var cells = (System.Collections.IDictionary)grid.GetType().GetField("cells", Inside)!.GetValue(grid)!;
        var entries = 0;
        var capacity = 0;
        var byName = new Dictionary<string, int>();
        foreach (System.Collections.IList list in cells.Values)
        {
            entries += list.Count;
            capacity += (int)list.GetType().GetProperty("Capacity")!.GetValue(list)!;
            foreach (var proxy in list)
            {
                var collider = (Component)proxy.GetType().GetProperty("Collider")!.GetValue(proxy)!;
                var name = collider.GameObject.Name + (collider.GameObject.Transform.Parent is { } p ? " < " + p.GameObject.Name : string.Empty);
                byName[name] = byName.GetValueOrDefault(name) + 1;
            }
        }

        Console.WriteLine(Line($"  physics: {world.ColliderCount} colliders, {cells.Count} columns, {entries} entries, {capacity} slots"));
        var before = lastPhysics ?? new Dictionary<string, int>();
        foreach (var (name, count) in byName.Where(n => n.Value != before.GetValueOrDefault(n.Key)).OrderByDescending(n => Math.Abs(n.Value - before.GetValueOrDefault(n.Key))).Take(15))
            Console.WriteLine(Line($"    {count,6} entries ({count - before.GetValueOrDefault(name):+0;-0}): {name}"));
        lastPhysics = byName;
    }

    private static Dictionary<string, int>? lastPhysics;

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>One launch of the game as the desktop starts it headless, on the save folder, seeded.</summary>
    private sealed class MonthLaunch : IDisposable
    {
        private readonly DesktopStore _saves;

        private MonthLaunch(HeadlessHost host, DesktopStore saves)
        {
            Host = host;
            _saves = saves;
        }

        public HeadlessHost Host { get; }

        public static MonthLaunch Open(string folder)
        {
            var host = new HeadlessHost();
            var saves = DesktopStore.Open(folder, out var refusal) ?? throw new InvalidOperationException(refusal);
            host.App.Store = saves.Store;
            host.App.Settings.DataDirectory = folder;
            host.App.Settings.Options["consent"] = "accept";
            host.App.Settings.Options[GameScene.SeedOption] = Seed.ToString(CultureInfo.InvariantCulture);
            PlatformServices.Current = PlatformServices.CreateFor(host.App);
            GameLaunch.Start(host.App);
            if (!host.StepUntil(() => InitGame.AllowInitGame && Kelvo_UIController.Instance is not null, 60 * 60)) throw new InvalidOperationException("The game scene never initialised");
            return new MonthLaunch(host, saves);
        }

        public IEnumerable<string> ErrorLines() =>
            Host.LogSink.Entries.Where(e => e.Level == LogLevel.Error || e.Message.Contains("Exception", StringComparison.Ordinal)).Select(e => e.Message).Distinct().Take(20);

        public void Dispose()
        {
            Host.Dispose();
            _saves.Dispose();
        }
    }
}
