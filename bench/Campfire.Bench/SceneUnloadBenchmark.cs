using BenchmarkDotNet.Attributes;
using Campfire.Desktop;
using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Platform.Consent;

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
        var store = new MemoryKeyValueStore();
        store.SetInt(LocalConsentSdk.ChoiceKey, (int)ConsentChoice.Accepted);
        host = new HeadlessHost(store);
        host.App.Settings.DataDirectory = Path.Combine(Path.GetTempPath(), "campfire-unload-bench");
        GameLaunch.Start(host.App);
        host.App.Scenes.Register(EmptyScene, "Empty", _ => { });
        var reached = host.StepUntil(
            () => host.App.Scenes.ActiveScene.BuildIndex == GameScene.BuildIndex && InitGame.AllowInitGame && Kelvo_UIController.Instance is not null,
            60 * 60);
        if (!reached) throw new InvalidOperationException("The game scene never opened");
        host.Step(60);
    }

    [Benchmark]
    public void UnloadGameScene() => host!.App.Scenes.LoadScene(EmptyScene);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
