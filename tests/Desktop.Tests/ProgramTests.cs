/*
 * Runs the whole game and judges it by exit code, printed text and the files it leaves. Runs
 * without a window call `Program.Main` inside the test process, while those that take a screenshot
 * go through `RunGame`, which starts a child process and collects its output. Runs that keep data
 * get a temporary folder with a fresh GUID in its name, removed in a `finally` block, so no run
 * sees another's save.
 */
using System.Diagnostics;
using Campfire.Desktop.Rendering;
using Campfire.Engine;
using Campfire.Game.Scenes;
using Xunit.Abstractions;

namespace Campfire.Desktop.Tests;

/// <summary>The executable as a person starts it.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ProgramTests
{
    /// <summary>
    /// Used here just to learn whether a window could be opened; the pictures themselves are not
    /// read.
    /// </summary>
    private readonly RenderedScenes scenes;
    private readonly ITestOutputHelper output;

    public ProgramTests(RenderedScenes scenes, ITestOutputHelper output)
    {
        this.scenes = scenes;
        this.output = output;
    }

    [SkippableFact]
    public void FrameStatsPrintWhenTheFirstFrameShowedAndWhereEachFramesTimeWent()
    {
        if (!DisplayRequirement.Check(scenes.WindowOpened, scenes.NoWindowReason, output)) return;
        var folder = Path.Combine(Path.GetTempPath(), $"campfire-stats-{Guid.NewGuid():N}");
        try
        {
            // At 60 frames a second, 80 frames last past the first report a second in.
            var (exitCode, log) = RunGame("--screenshot", Path.Combine(folder, "shot.png"), "--frames", "80", "--data-dir", folder, "--frame-stats");
            output.WriteLine(log);
            Assert.Equal(ExitCodes.Success, exitCode);
            // The pattern fixes the wording and leaves the figures open, as they differ from run
            // to run.
            Assert.Matches(@"First frame shown \d+ ms after the process started", log);
            Assert.Matches(
                @"[\d.]+ fps, frame [\d.]+ ms \(update [\d.]+, scene [\d.]+, interface [\d.]+, swap [\d.]+\); [\d,]+ draw calls, [\d,]+ vertices, \d+ culled, \d+ merged; \d+ B allocated per frame",
                log);
        }
        finally
        {
            // The game creates the folder, not the test, so it may be missing if the run failed
            // early.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void HeadlessStepsTheFramesAndExitsCleanly()
    {
        var folder = Path.Combine(Path.GetTempPath(), "campfire-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(ExitCodes.Success, Program.Main(new[] { "--headless", "--frames", "30", "--offline", "--data-dir", folder }));
            // The run shared this process, so an app left as the current one would leak into later
            // tests.
            Assert.False(App.HasCurrent, "The headless run left its app behind");
            Assert.True(File.Exists(Path.Combine(folder, "progress.db")), "The headless run kept no save");
        }
        finally
        {
            // Pooled SQLite connections keep the database file open after they are closed, and
            // Windows refuses to delete an open file. The pools must therefore be emptied before
            // the folder goes.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void AWrongCommandLineExitsWithTheUsageError()
    {
        Assert.Equal(ExitCodes.BadArguments, Program.Main(new[] { "--frames", "many" }));
    }

    [SkippableFact]
    public void AnUnknownSceneIsRefusedWithTheNamesOfTheScenesBeforeAnyWindowOpens()
    {
        var error = new StringWriter();
        // `Console.Error` belongs to the whole process, so the earlier writer is kept and put back
        // even when the assertion fails.
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(ExitCodes.BadArguments, Program.Main(new[] { "--scene", "forest" }));
        }
        finally
        {
            Console.SetError(previous);
        }

        // The expected text comes from `GameScenes.Refusal` itself, so the test holds when the
        // wording or the list of scenes changes. `Trim` drops the line end that follows the
        // printed message.
        Assert.Equal(GameScenes.Refusal(new Dictionary<string, string> { ["scene"] = "forest" }), error.ToString().Trim());
        Assert.False(App.HasCurrent, "The refused launch made an app");
    }

    [SkippableFact]
    public void TheGameSavesAPortraitScreenshotOfTheSceneAndExits()
    {
        if (!DisplayRequirement.Check(scenes.WindowOpened, scenes.NoWindowReason, output)) return;
        var folder = Path.Combine(Path.GetTempPath(), $"campfire-shot-{Guid.NewGuid():N}");
        var shot = Path.Combine(folder, "shot.png");
        try
        {
            var (exitCode, log) = RunGame("--screenshot", shot, "--frames", "3", "--data-dir", folder);
            output.WriteLine(log);
            Assert.Equal(ExitCodes.Success, exitCode);

            var picture = CapturedFrame.Load(shot);
            Assert.NotNull(picture);
            Assert.True(picture.Height > picture.Width, $"The window is {picture.Width} x {picture.Height}, not portrait");
            // The game opens on the boot's loading screen, its picture of the camp filling the window.
            var camp = CapturedFrame.Load(Path.Combine(AppContext.BaseDirectory, "assets", "sprites", BootScreens.CampPictureSprite + ".png"));
            Assert.NotNull(camp);
            // The points are fractions of width and height because the screenshot and the sprite
            // may differ in size. In a picture of 360 x 640, (0.5, 0.98) falls on pixel (180,
            // 627).
            foreach (var (x, y) in new[] { (0.5f, 0.02f), (0.5f, 0.98f), (0.1f, 0.5f) })
            {
                var shown = picture[(int)(x * picture.Width), (int)(y * picture.Height)];
                var drawn = camp[(int)(x * camp.Width), (int)(y * camp.Height)];
                Assert.True(Pixels.Distance(shown, drawn) < 24, $"At ({x}, {y}) the screen shows {Pixels.Describe(shown)}, the picture {Pixels.Describe(drawn)}");
            }

            Assert.True(Pixels.DistinctColors(picture) > 20, "The loading screen is blank");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    internal static (int ExitCode, string Log) RunGame(params string[] args) => RunGame(new Dictionary<string, string>(), args);

    /// <summary>
    /// The given variables are added to the environment the child inherits, replacing those of the
    /// same name.
    /// </summary>
    internal static (int ExitCode, string Log) RunGame(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Campfire.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. If reading began only after the wait, a child
        // that filled a pipe would block on it and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Takes down processes the game itself started too, so none outlives the failed test.
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game did not exit after its screenshot");
        }

        // The log holds all standard output first and the errors after it, not the order in which
        // they were printed.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
