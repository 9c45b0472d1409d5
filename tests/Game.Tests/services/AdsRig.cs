using Campfire.Engine.Localization;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Platform;
using Campfire.Platform.Ads;
using Campfire.Platform.Analytics;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Tests.Services;

/// <summary>
/// The game's boot launched headless with the local test ad network in place of the mediation service: ads load
/// half a real second after they are asked for and fill or fail as the network is told. Without
/// <c>withGameScene</c> only the boot scene is there, so the ads policy runs without a world behind it.
/// </summary>
public sealed class AdsRig : IDisposable
{
    public AdsRig(string remoteJson = "{}", AdFill fill = AdFill.Fill, bool consentGiven = true, Campfire.Engine.Storage.MemoryKeyValueStore? store = null, bool online = true, bool withGameScene = false)
    {
        Boot = new BootFixture(remoteJson, online: online, consentGiven: consentGiven, store: store);
        if (!withGameScene)
        {
            Boot.Host.App.Scenes.Register(Scenes.GameScene.BuildIndex, "Empty", _ => { });
        }

        Network = new LocalAdNetwork(fill, loadSeconds: 0.5f);
        PlatformServices.Current = new PlatformServices(Boot.Reachability, Boot.Consent, Boot.RemoteConfig, Boot.Analytics, Network, Attribution);
    }

    public BootFixture Boot { get; }

    public LocalAdNetwork Network { get; }

    public LocalAttribution Attribution { get; } = new();

    public AdsAdapterManager Ads => AdsAdapterManager.Instance!;

    public MediationMAXAdapter Adapter => (MediationMAXAdapter)Ads.Adapter!;

    public Campfire.Engine.Clock Clock => Boot.Clock;

    public double Now => Clock.Time;

    /// <summary>The game time of the boot's app-open request.</summary>
    public double FirstAppOpenAt { get; private set; }

    /// <summary>Launches and steps until the adapter has set up every format and, with a filling network, the interstitial and rewarded ads are loaded.</summary>
    public void LaunchWithAdsReady()
    {
        Boot.Launch();
        Assert.True(Boot.Host.StepUntil(() => Ads.Adapter is MediationMAXAdapter { Initialized: true }, 60 * 30), "The adapter never set up");
        if (Network.Fill != AdFill.Fill) return;

        // The boot shows the first app-open ad as soon as one is ready; the player watches it and closes it.
        Assert.True(Boot.Host.StepUntil(() => Network.Showing is { Kind: AdKind.AppOpen }, 60 * 15), "The boot showed no app-open ad");
        FirstAppOpenAt = Now;
        WatchToEndAndClose();
        Assert.True(Boot.Host.StepUntil(() => AdsAdapterManager.InterStatusAdapter == AdsStatus.load_success && Network.Rewarded.IsReady(Adapter.rewardedAdUnit), 60 * 5), "The ads never loaded");
    }

    /// <summary>Launches and steps until the start-up window without interstitials is over.</summary>
    public void LaunchToInterstitials()
    {
        LaunchWithAdsReady();
        Assert.True(Boot.Host.StepUntil(() => Ads.CanStartInter, 60 * 120), "Interstitials never started");
    }

    public RewardProbe Request(Where where = Where.rw_fill_hp)
    {
        var probe = new RewardProbe();
        Ads.ShowReward(Consts.DataLevelLog, where, () => probe.Completed++, () => probe.Failed++);
        return probe;
    }

    /// <summary>Steps until the shown full-window ad has run its countdown, then closes it and lets its callbacks arrive.</summary>
    public void WatchToEndAndClose()
    {
        Assert.True(Boot.Host.StepUntil(() => Network.Showing is { Watched: true }, 60 * 30), "No ad was watched to its end");
        Assert.True(Network.Showing!.Close());
        Boot.Host.Step(3);
    }

    public void Step(int frames = 1) => Boot.Host.Step(frames);

    public int Count(string eventName) => Boot.Count(eventName);

    public IEnumerable<AnalyticsEvent> Events(string eventName) => Boot.Analytics.Events.Where(e => e.Name == eventName);

    /// <summary>The texts of the toasts on screen, each as the translation of its term.</summary>
    public IReadOnlyList<string> Toasts()
    {
        var boot = InitGame.Instance!;
        return boot.notifies.Select((slot, i) => (slot, label: boot.txtNotifies[i]))
            .Where(t => t.slot!.ActiveSelf)
            .Select(t => t.label!.Text)
            .ToArray();
    }

    public static string Text(string term) => Lang.Translate(term);

    public void Dispose() => Boot.Dispose();

    public sealed class RewardProbe
    {
        public int Completed { get; set; }

        public int Failed { get; set; }
    }
}
