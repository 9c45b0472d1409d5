using Campfire.Desktop.Launch;
using Campfire.Engine;
using Campfire.Engine.Logging;

namespace Campfire.Desktop;

/// <summary>Plays the game without a window: steps a fixed number of 1/60 s frames and exits.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        // The host starts from fresh statics, which drops every log sink: the console goes on after it, and before
        // the store opens, so the store's own messages (a damaged file moved aside, a fall-back to memory) show.
        using var host = new HeadlessHost();
        Log.AddSink(new ConsoleLogSink());
        using var saves = DesktopStore.Open(options.ResolvedDataDirectory, out var refusal);
        if (saves is null)
        {
            Console.Error.WriteLine(refusal);
            return ExitCodes.DataFolderInUse;
        }

        host.App.Store = saves.Store;
        options.ApplyTo(host.App.Settings);
        GameLaunch.Start(host.App);
        for (var frame = 0; frame < options.Frames && !host.App.QuitRequested; frame++) host.Step();
        host.App.Quit();
        Log.Info($"Stepped {host.Clock.FrameCount} frames headless");
        return ExitCodes.Success;
    }
}
