/*
 * Times a single switch from the built camp to an empty scene. That switch uses up the camp, so
 * Setup builds a new host before each iteration, disposing the previous one, and Cleanup disposes
 * the last.
 */
using BenchmarkDotNet.Attributes;
using Campfire.Bench.Scene;
using Campfire.Desktop;
using Campfire.Engine;

namespace Campfire.Bench;

/// <summary>Leaving the game scene once the camp is built: every object of the scene disabled and destroyed.</summary>
[Config(typeof(OneShotConfig))]
public class SceneUnloadBenchmark
{
    private const int EmptyScene = 90;

    private HeadlessHost? host;

    [IterationSetup]
    public void Setup()
    {
        host?.Dispose();
        host = new HeadlessHost(CampLaunch.Store(environment: 0));
        host.App.Settings.DataDirectory = Path.Combine(Path.GetTempPath(), "campfire-unload-bench");
        GameLaunch.Start(host.App);
        host.App.Scenes.Register(EmptyScene, "Empty", _ => { });
        if (!CampLaunch.StepIntoCamp(host.App, () => { })) throw new InvalidOperationException("The game scene never opened");
        host.Step(60);
        // Clears garbage left by the launch and the previous host, finalizers included, so less of
        // it is collected inside the timed call.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Benchmark]
    public void UnloadGameScene() => host!.App.Scenes.LoadScene(EmptyScene);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
