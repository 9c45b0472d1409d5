using Campfire.Desktop.Audio;
using Campfire.Desktop.Controls;
using Campfire.Desktop.DevTools;
using Campfire.Desktop.Device;
using Campfire.Desktop.Launch;
using Campfire.Desktop.Rendering;
using Campfire.Desktop.Ui;
using Campfire.Desktop.Windowing;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Raylib_cs;

namespace Campfire.Desktop;

/// <summary>
/// Plays the game in a window: each frame reads the keyboard and mouse, steps the app by the real frame time
/// (the clock clamps long frames) and draws the scene. In screenshot mode it steps exact 1/60 s frames instead,
/// so the picture does not depend on how fast the machine is, and saves the last frame.
/// </summary>
public sealed class DesktopHost
{
    private readonly LaunchOptions options;
    private readonly KeyboardInput keyboard = new();
    private readonly MousePointer mouse = new();
    private readonly PhoneFeedback phone = new();

    private readonly FrameStats? stats;
    private readonly WindowMonthRun? month;

    public DesktopHost(LaunchOptions options)
    {
        this.options = options;
        if (options.Extra.ContainsKey(FrameStats.Option)) stats = new FrameStats(Console.Out);
        month = WindowMonthRun.FromOptions(options);
    }

    public int Run()
    {
        Log.AddSink(new ConsoleLogSink());
        // Loading the fonts once on the side from the very start brings their files and the text library into
        // memory while the data folder is taken and the window opens.
        var fonts = Path.Combine(new AppSettings().AssetsDirectory, "fonts");
        var warming = Task.Run(() => FontLibrary.Load(fonts).Dispose());
        using var saves = DesktopStore.Open(options.ResolvedDataDirectory, out var refusal);
        if (saves is null)
        {
            Console.Error.WriteLine(refusal);
            return ExitCodes.DataFolderInUse;
        }

        // The save store, the fonts, the audio device and the boot scene get ready while the window opens, so the
        // first frame shows sooner. Nothing else touches the app until they are; everything that draws stays on
        // this thread. The sound output is attached before the boot scene is built, so no early sound is lost.
        var opening = Task.Run(() =>
        {
            var created = new App(saves.Store);
            options.ApplyTo(created.Settings);
            // A screenshot run has nobody at the keys, so only play gets a dimmer that can darken the window.
            Platform.DeviceServices.Current = Platform.DeviceServices.CreateLocal(window: options.Mode == LaunchMode.Play);
            var attachedUi = DesktopUi.Attach(created);
            var device = DesktopAudio.Open();
            var output = RaylibAudioOutput.Attach(created, device);
            GameLaunch.Start(created);
            return (App: created, Ui: attachedUi, Audio: device, Sound: output);
        });

        using var window = GameWindow.TryOpen();
        var (app, loadedUi, loadedAudio, loadedSound) = opening.GetAwaiter().GetResult();
        warming.GetAwaiter().GetResult();
        using var ui = loadedUi;
        using var audio = loadedAudio;
        using var sound = loadedSound;
        if (window is null) return ExitCodes.NoWindow;

        using var renderer = new SceneRenderer();
        if (options.Extra.ContainsKey(UiTestCanvas.Option)) UiTestCanvas.Build(app);
        try
        {
            return options.Mode == LaunchMode.Screenshot
                ? RunForScreenshot(app, window, renderer, ui)
                : month?.Play(app, window, renderer, ui, keyboard, mouse) ?? Play(app, window, renderer, ui);
        }
        finally
        {
            app.Quit();
        }
    }

    private int Play(App app, GameWindow window, SceneRenderer renderer, DesktopUi ui)
    {
        var frameRate = -1;
        while (!window.CloseRequested && !app.QuitRequested)
        {
            if (frameRate != app.Clock.TargetFrameRate)
            {
                frameRate = app.Clock.TargetFrameRate;
                Raylib.SetTargetFPS(frameRate);
            }

            stats?.BeginFrame();
            app.SetPaused(window.IsMinimized);
            if (!Raylib.IsWindowFocused()) keyboard.ReleaseAll(app.Input);
            else keyboard.Poll(app.Input);
            mouse.Poll();
            ui.BeforeStep(app, window.Width, window.Height, mouse.Current, Raylib.IsWindowFocused());
            app.Step(Raylib.GetFrameTime());
            renderer.ViewShake = phone.Update(app, window.Width, window.Height, Raylib.GetWindowScaleDPI().X);
            stats?.Updated();
            Raylib.BeginDrawing();
            renderer.Draw(app);
            stats?.SceneDrawn();
            ui.Draw(app);
            stats?.InterfaceDrawn();
            Raylib.EndDrawing();
            stats?.Swapped(renderer.Counts);
        }

        return ExitCodes.Success;
    }

    private int RunForScreenshot(App app, GameWindow window, SceneRenderer renderer, DesktopUi ui)
    {
        var path = options.ScreenshotPath!;
        Raylib.SetTargetFPS(app.Clock.TargetFrameRate);
        for (var frame = 1; frame <= options.Frames; frame++)
        {
            stats?.BeginFrame();
            ui.BeforeStep(app, window.Width, window.Height, mouse: null);
            app.Step(HeadlessHost.FrameSeconds);
            stats?.Updated();
            Raylib.BeginDrawing();
            renderer.Draw(app);
            stats?.SceneDrawn();
            ui.Draw(app);
            stats?.InterfaceDrawn();
            if (frame == options.Frames)
            {
                var picture = CapturedFrame.FromScreen();
                Raylib.EndDrawing();
                if (!picture.SavePng(path))
                {
                    Log.Error($"The screenshot could not be written to {path}");
                    return ExitCodes.Failure;
                }

                Log.Info($"Saved a {picture.Width} x {picture.Height} screenshot of frame {frame} to {path}");
                return ExitCodes.Success;
            }

            Raylib.EndDrawing();
            stats?.Swapped(renderer.Counts);
            if (window.CloseRequested) break;
        }

        Log.Error("The window closed before the screenshot was taken");
        return ExitCodes.Failure;
    }
}
