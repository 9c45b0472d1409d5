using BenchmarkDotNet.Running;

namespace Campfire.Bench;

/// <summary>
/// Runs the benchmarks picked on the command line (all of them with --filter '*'); "scene" runs the window's frame
/// run, "pictures" the close-ups and the loading picture drawn from the camp, and "long-play [days]" the long headless run that compares memory after day 10 with memory at the end.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "scene") return Scene.SceneFrameRun.Run(args);
        if (args.Length > 0 && args[0] == Scene.ScenePictures.Command) return Scene.ScenePictures.Run(args);
        if (args.Length > 0 && args[0] == LongPlayMemory.Command) return LongPlayMemory.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
