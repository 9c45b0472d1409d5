using Campfire.Desktop.Audio;
using Campfire.Desktop.Controls;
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

    public DesktopHost(LaunchOptions options) => this.options = options;

    public int Run()
    {
        Log.AddSink(new ConsoleLogSink());
        using var saves = DesktopStore.Open(options.ResolvedDataDirectory, out var refusal);
        if (saves is null)
        {
            Console.Error.WriteLine(refusal);
            return ExitCodes.DataFolderInUse;
        }

        var app = new App(saves.Store);
        options.ApplyTo(app.Settings);

        using var window = GameWindow.TryOpen();
        if (window is null) return ExitCodes.NoWindow;
        using var audio = DesktopAudio.Open();
        using var sound = RaylibAudioOutput.Attach(app, audio);
        using var renderer = new SceneRenderer();
        using var ui = DesktopUi.Attach(app);

        GameLaunch.Start(app);
        if (options.Extra.ContainsKey(UiTestCanvas.Option)) UiTestCanvas.Build(app);
        try
        {
            return options.Mode == LaunchMode.Screenshot
                ? RunForScreenshot(app, window, renderer, ui)
                : Play(app, window, renderer, ui);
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

            app.SetPaused(window.IsMinimized);
            if (!Raylib.IsWindowFocused()) keyboard.ReleaseAll(app.Input);
            else keyboard.Poll(app.Input);
            mouse.Poll();
            ui.BeforeStep(app, window.Width, window.Height, mouse.Current, Raylib.IsWindowFocused());
            app.Step(Raylib.GetFrameTime());
            renderer.ViewShake = phone.Update(app, window.Width, window.Height, Raylib.GetWindowScaleDPI().X);
            Raylib.BeginDrawing();
            renderer.Draw(app);
            ui.Draw(app);
            Raylib.EndDrawing();
        }

        return ExitCodes.Success;
    }

    private int RunForScreenshot(App app, GameWindow window, SceneRenderer renderer, DesktopUi ui)
    {
        var path = options.ScreenshotPath!;
        Raylib.SetTargetFPS(app.Clock.TargetFrameRate);
        for (var frame = 1; frame <= options.Frames; frame++)
        {
            ui.BeforeStep(app, window.Width, window.Height, mouse: null);
            app.Step(HeadlessHost.FrameSeconds);
            Raylib.BeginDrawing();
            renderer.Draw(app);
            ui.Draw(app);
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
            if (window.CloseRequested) break;
        }

        Log.Error("The window closed before the screenshot was taken");
        return ExitCodes.Failure;
    }
}
