using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Campfire.Desktop.Controls;
using Campfire.Desktop.Launch;
using Campfire.Desktop.Rendering;
using Campfire.Desktop.Ui;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Engine.UI;
using Campfire.Game.DevTools.Month;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;
using Raylib_cs;

namespace Campfire.Desktop.DevTools;

/// <summary>
/// The scripted month player in the window: it plays on its own thread, in turns with the window's loop, through
/// real input events (<see cref="WindowPlayDevice"/>), and saves a picture of the window at each named moment.
/// "--month-play DAYS" answers the first launch and plays that many days and nights, then writes what the save
/// must read back; "--month-play readback" is the next launch on the same save, which compares. Each prints what
/// was done and every failed check, and the window closes with exit code 1 when one failed.
/// </summary>
public sealed class WindowMonthRun
{
    public const string Option = "month-play";
    public const string ShotsOption = "month-shots";
    public const string ReadbackValue = "readback";
    public const string SavedFile = "month-saved.json";

    /// <summary>Game seconds allowed per day before the run counts as stuck.</summary>
    public const double SecondsPerDay = 900;

    /// <summary>The latest day of the run the player starts fasting on, so that it dies and is revived once.</summary>
    public const int LatestFastingDay = 4;

    /// <summary>Seconds of the window's clock a picture waits, so a screen that just opened or closed has settled.</summary>
    public const double SettleSeconds = 0.4;

    /// <summary>Frames the run waits for the window to take the keyboard before it plays anyway.</summary>
    public const int FocusFrames = 120;

    private readonly FrameTurns turns = new();
    private readonly ErrorLogLines errors = new();
    private readonly List<string> failures = new();
    private readonly int days;
    private readonly MomentShots shots;
    private readonly string savedPath;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private WindowPlayDevice? device;
    private XTestInput? input;
    private int framesBeforeStart;
    private int lateInputs;
    private bool started;
    private bool drawWanted;

    private WindowMonthRun(int days, int stepsPerDrawing, string shotsFolder)
    {
        this.days = days;
        StepsPerDrawing = stepsPerDrawing;
        shots = new MomentShots(shotsFolder);
        savedPath = Path.Combine(shotsFolder, SavedFile);
        Log.AddSink(errors);
    }

    /// <summary>
    /// Game frames run for each one drawn: the run's speed. The game always steps 1/60 s at a time, as headless,
    /// since longer frames let a thrown log fly through the crusher's trigger; the window draws fewer of them.
    /// </summary>
    public int StepsPerDrawing { get; }

    /// <summary>1 when a check failed or the player gave up; 0 when every check passed.</summary>
    public int ExitCode { get; private set; } = ExitCodes.Failure;

    /// <summary>The run the options ask for, or null when they ask for none.</summary>
    public static WindowMonthRun? FromOptions(LaunchOptions options)
    {
        if (!options.Extra.TryGetValue(Option, out var value)) return null;
        var days = string.Equals(value, ReadbackValue, StringComparison.OrdinalIgnoreCase) ? 0 : int.Parse(value, CultureInfo.InvariantCulture);
        var speed = options.Extra.TryGetValue("speed", out var text) ? float.Parse(text, CultureInfo.InvariantCulture) : 1f;
        var steps = Math.Max(1, (int)MathF.Round(speed));
        var folder = options.Extra.TryGetValue(ShotsOption, out var given) ? Path.GetFullPath(given) : Path.Combine(options.ResolvedDataDirectory, "moments");
        return new WindowMonthRun(days, steps, folder);
    }

    /// <summary>"DAYS or readback", as the launch option checks it.</summary>
    public static string? CheckValue(string value) =>
        string.Equals(value, ReadbackValue, StringComparison.OrdinalIgnoreCase) || (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var days) && days is >= 1 and <= 1000)
            ? null
            : "needs a number of days from 1 to 1000, or readback";

    /// <summary>
    /// The window's loop for the run: each step reads the keyboard and mouse, runs one 1/60 s frame of the game as
    /// the headless host does, then gives the player its turn; every <see cref="StepsPerDrawing"/>th step (and any
    /// the player wants a picture of) is drawn. Ends with <see cref="ExitCode"/> when the player is done.
    /// </summary>
    public int Play(App app, GameWindow window, SceneRenderer renderer, DesktopUi ui, KeyboardInput keyboard, MousePointer mouse)
    {
        Raylib.SetTargetFPS(0);
        var sinceDrawn = 0;
        while (!window.CloseRequested && !app.QuitRequested)
        {
            var focused = Raylib.IsWindowFocused();
            if (!focused) keyboard.ReleaseAll(app.Input);
            else keyboard.Poll(app.Input);
            mouse.Poll();
            ui.BeforeStep(app, window.Width, window.Height, mouse.Current, focused);
            app.Step(HeadlessHost.FrameSeconds);
            if (!TakeTurn(app, window)) return ExitCode;
            if (++sinceDrawn < StepsPerDrawing && !drawWanted) continue;
            sinceDrawn = 0;
            drawWanted = false;
            Raylib.BeginDrawing();
            renderer.Draw(app);
            ui.Draw(app);
            Raylib.EndDrawing();
        }

        turns.Stop();
        Console.Error.WriteLine("The window closed before the month run ended");
        return ExitCodes.Failure;
    }

    /// <summary>The player's turn after a step, then the input it sent is read in; false when the run is over.</summary>
    private bool TakeTurn(App app, GameWindow window)
    {
        if (turns.Finished) return false;
        if (!started && !TryStart(app)) return input is not null || framesBeforeStart <= FocusFrames;
        device!.Points = new WindowPoints(Raylib.GetWindowPosition(), window.Width, window.Height, app.Module<UISystem>().ScreenSize);
        turns.HandOver();
        if (turns.Finished) return false;
        if (!InputArrival.Await(device)) lateInputs++;
        return true;
    }

    private bool TryStart(App app)
    {
        if (input is null)
        {
            input = XTestInput.TryOpen(out var failure);
            if (input is null)
            {
                Console.Error.WriteLine("The month run cannot send input: " + failure);
                framesBeforeStart = FocusFrames + 1;
                return false;
            }

            Raylib.SetWindowFocused();
        }

        if (!Raylib.IsWindowFocused() && ++framesBeforeStart <= FocusFrames) return false;
        if (!Raylib.IsWindowFocused()) Console.WriteLine("The window never took the keyboard; the month run plays anyway");
        device = new WindowPlayDevice(app, turns, input);
        started = true;
        new Thread(PlayInTurns) { IsBackground = true, Name = "month player" }.Start();
        return true;
    }

    private void PlayInTurns()
    {
        try
        {
            turns.AwaitTurn();
        }
        catch (OperationCanceledException)
        {
            return;
        }

        try
        {
            var hands = new PlayerHands(device!);
            if (!device!.StepUntil(() => InitGame.AllowInitGame && Kelvo_UIController.Instance is not null, 60 * 120)) failures.Add("the game scene never initialised");
            else if (days > 0) PlayDays(hands);
            else ReadBack(hands);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception ex)
        {
            failures.Add("the run stopped: " + ex);
        }

        try
        {
            device!.LetGoOfEverything();
        }
        catch (InvalidOperationException ex)
        {
            failures.Add("the keys could not be let go: " + ex.Message);
        }

        failures.AddRange(errors.Lines.Select(l => "log: " + l));
        if (lateInputs > 0) Console.WriteLine(Line($"{lateInputs} turns' input reached the window late"));
        Console.WriteLine(Line($"Window run took {watch.Elapsed.TotalSeconds:F0} s, {device!.Clock.FrameCount} frames, {device.Clock.Time:F0} s of game time, {StepsPerDrawing} frames a drawing; {shots.Saved.Count} pictures in {Path.GetDirectoryName(savedPath)}"));
        foreach (var failure in failures) Console.WriteLine("FAIL " + failure);
        Console.WriteLine(failures.Count == 0 ? "All checks passed" : $"{failures.Count} checks failed");
        ExitCode = failures.Count == 0 ? ExitCodes.Success : ExitCodes.Failure;
        turns.Finish();
    }

    private void PlayDays(PlayerHands hands)
    {
        MonthPlayer.PassFirstLaunch(hands, Picture);
        var player = new MonthPlayer(hands, Math.Clamp(days - 2, 1, LatestFastingDay));
        player.MomentReached += Picture;
        player.DayBegun += day => Console.WriteLine(Line($"day {day,3}: {watch.Elapsed.TotalSeconds:F0} s, {device!.Clock.FrameCount} frames, {GC.GetTotalMemory(false) / 1048576.0:F1} MB, {player.Tally}"));
        var reached = false;
        try
        {
            reached = player.PlayUntilDay(days, days * SecondsPerDay);
        }
        catch (ScriptedPlayException stuck)
        {
            failures.Add("the scripted player gave up: " + stuck.Message);
            Picture("gave up");
        }

        Picture("end");
        if (!reached) failures.Add($"only {DataManager.UserDayLog} of {days} days and nights passed");
        if (DataManager.UserDay < days) failures.Add($"the day counter shows only {DataManager.UserDay}");
        Console.WriteLine("Done: " + player.Tally);
        foreach (var moment in player.Play.Moments.Where(m => !m.Contains("step ", StringComparison.Ordinal))) Console.WriteLine("  " + moment);
        foreach (var count in PoolCensus.Counts(Kelvo_ObjectPool.Instance!)) Console.WriteLine("  pool " + count);
        failures.AddRange(PoolCensus.Problems(Kelvo_ObjectPool.Instance!).Select(p => "pool: " + p));
        foreach (var what in new[] { MonthTally.Deaths, MonthTally.Revives })
        {
            if (player.Tally.Count(what) == 0) failures.Add("nothing counted for " + what);
        }

        var played = SaveReadback.Read();
        Console.WriteLine("Saved: " + played);
        File.WriteAllText(savedPath, JsonSerializer.Serialize(played));
    }

    private void ReadBack(PlayerHands hands)
    {
        MonthPlayer.WaitForPlay(hands);
        Picture("relaunch");
        var readBack = SaveReadback.Read();
        Console.WriteLine("Read back: " + readBack);
        if (!File.Exists(savedPath))
        {
            failures.Add("relaunch: no played save's readback at " + savedPath);
            return;
        }

        var played = JsonSerializer.Deserialize<SaveReadback>(File.ReadAllText(savedPath)) ?? throw new InvalidDataException(savedPath + " holds no readback");
        failures.AddRange(played.Differences(readBack).Select(d => "relaunch: " + d));
        if (Kelvo_Campfire.Current?.CurLevel != played.CampfireLevel) failures.Add("relaunch: the camp shows another campfire level");
    }

    private void Picture(string moment)
    {
        WakeTheScreen();
        device!.Advance(SettleSeconds);
        drawWanted = true;
        device.Step();
        if (shots.Take(moment, DataManager.UserDayLog, device!.Points)) Console.WriteLine(Line($"  picture {Path.GetFileName(shots.Saved[^1])} at {watch.Elapsed.TotalSeconds:F0} s"));
    }

    /// <summary>
    /// The game dims the window after a while without a touch or a key; before a picture the player wakes it as
    /// a person would, with a key the game gives no job (Shift would sprint), and waits out the fade.
    /// </summary>
    private void WakeTheScreen()
    {
        if (device!.App.FindObjectOfType<ScreenDimmer>() is not { IsDimmed: true } dimmer) return;
        device.PressKey(Key.LeftControl);
        device.Step(2);
        device.ReleaseKey(Key.LeftControl);
        device.Advance(dimmer.fadeTime + 0.1);
    }

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
