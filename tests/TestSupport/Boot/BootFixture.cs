using Campfire.Engine;
using Campfire.Engine.Storage;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Game.World;
using Campfire.Platform;
using Campfire.Platform.Ads;
using Campfire.Platform.Analytics;
using Campfire.Platform.Connectivity;
using Campfire.Platform.Consent;
using Campfire.Platform.RemoteConfig;

namespace Campfire.Game.Tests.Boot;

/// <summary>
/// A headless launch of the real game: the boot scene and the game scene registered as the app registers them,
/// with the local service stand-ins over a temporary folder. Consent was given on an earlier launch unless told
/// otherwise, so no form stops the clock. Without an ad network given, no ad ever loads.
/// </summary>
public sealed class BootFixture : IDisposable
{
    /// <summary>Seconds from the fetch to its answer that put the configuration before the first one-second tick.</summary>
    public const float EarlyFetch = 0.2f;

    public BootFixture(
        string? remoteJson = "{}",
        bool online = true,
        float fetchDelay = EarlyFetch,
        bool consentGiven = true,
        MemoryKeyValueStore? store = null,
        Action<Kelvo_GameData>? editData = null,
        IMediationSdk? ads = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "campfire-boot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        ConfigPath = Path.Combine(Folder, "remote-config.json");
        if (remoteJson is not null) File.WriteAllText(ConfigPath, remoteJson);
        Store = store ?? new MemoryKeyValueStore();
        if (consentGiven) Store.SetInt(LocalConsentSdk.ChoiceKey, (int)ConsentChoice.Accepted);
        Host = new HeadlessHost(Store);
        Host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        Reachability = new SwitchableReachability(online);
        Consent = new LocalConsentSdk(Store);
        RemoteConfig = new FileRemoteConfig(ConfigPath, Reachability, fetchDelay);
        Analytics = new LocalAnalytics(Folder);
        PlatformServices.Current = new PlatformServices(Reachability, Consent, RemoteConfig, Analytics, ads);
        var content = RepositoryAssets.Content();
        editData?.Invoke(content.GameData);
        GameSceneContent.Use(content);
        GameScenes.Register(Host.App);
    }

    public string Folder { get; }

    public string ConfigPath { get; }

    public MemoryKeyValueStore Store { get; }

    public HeadlessHost Host { get; }

    public SwitchableReachability Reachability { get; }

    public LocalConsentSdk Consent { get; }

    public FileRemoteConfig RemoteConfig { get; }

    public LocalAnalytics Analytics { get; }

    public Clock Clock => Host.Clock;

    /// <summary>Opens the boot scene, as the app does at start, and runs its first frame.</summary>
    public void Launch()
    {
        Host.App.Scenes.LoadScene(BootScene.BuildIndex);
        Host.Step();
    }

    /// <summary>Steps until the condition holds and answers the game time at that frame.</summary>
    public double TimeWhen(Func<bool> condition, double maxSeconds = 60)
    {
        Assert.True(Host.StepUntil(condition, (int)(maxSeconds * 60) + 1), "The condition never held");
        return Clock.Time;
    }

    /// <summary>Launches and steps until the game scene's controllers have initialised.</summary>
    public void LaunchToGame()
    {
        Launch();
        Assert.True(Host.StepUntil(() => InitGame.AllowInitGame && Kelvo_UIController.Instance is not null, 60 * 30), "The game scene never initialised");
        Host.Step();
    }

    /// <summary>Runs <paramref name="edit"/> on the game controller of every load of the game scene, before its first frame.</summary>
    public void OnGameScene(Action<Kelvo_GameController> edit) => Host.App.Scenes.SceneLoaded += scene =>
    {
        if (scene.BuildIndex == GameScene.BuildIndex && Kelvo_GameController.Instance is { } controller) edit(controller);
    };

    public IEnumerable<string> EventNames => Analytics.Events.Select(e => e.Name);

    public int Count(string eventName) => Analytics.Events.Count(e => e.Name == eventName);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
