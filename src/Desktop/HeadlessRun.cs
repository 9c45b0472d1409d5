using Campfire.Desktop.Launch;
using Campfire.Engine;
using Campfire.Engine.Logging;

namespace Campfire.Desktop;

/// <summary>Plays the game without a window: steps a fixed number of 1/60 s frames and exits.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        var settings = new AppSettings();
        options.ApplyTo(settings);
        using var host = new HeadlessHost(DesktopStore.Open(settings));
        Log.AddSink(new ConsoleLogSink());
        options.ApplyTo(host.App.Settings);
        GameLaunch.Start(host.App);
        for (var frame = 0; frame < options.Frames && !host.App.QuitRequested; frame++) host.Step();
        host.App.Quit();
        Log.Info($"Stepped {host.Clock.FrameCount} frames headless");
        return 0;
    }
}
