using BenchmarkDotNet.Running;

namespace Campfire.Bench;

/// <summary>
/// Runs the benchmarks picked on the command line (all of them with --filter '*'); "scene" runs the window's frame
/// run, "pictures" the close-ups and the loading picture drawn from the camp, "long-play [days]" the long headless
/// run that compares memory after day 10 with memory at the end, and "month [days]" the whole game played by the
/// scripted player for a month, then launched again on its save, and "world-frame [frames]" one headless frame of
/// the whole game at night.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "scene") return Scene.SceneFrameRun.Run(args);
        if (args.Length > 0 && args[0] == Scene.ScenePictures.Command) return Scene.ScenePictures.Run(args);
        if (args.Length > 0 && args[0] == LongPlayMemory.Command) return LongPlayMemory.Run(args[1..]);
        if (args.Length > 0 && args[0] == MonthRun.Command) return MonthRun.Run(args[1..]);
        if (args.Length > 0 && args[0] == WorldFrameRun.Command) return WorldFrameRun.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
