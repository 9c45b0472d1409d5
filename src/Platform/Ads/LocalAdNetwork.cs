using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Platform.Common;

namespace Campfire.Platform.Ads;

/// <summary>
/// A test ad network on this machine, behind the same interface a mediation service has. Ads load after a real-time
/// latency and fill or fail as scripted (a queue of outcomes per format, then the network's <see cref="Fill"/>);
/// every answer comes on the main thread on a later frame. A shown full-screen ad stays on screen, holding the game
/// clock, until it is closed; the window draws it and the player answers it. Every call is recorded.
/// </summary>
public sealed class LocalAdNetwork : IMediationSdk
{
    public const string Name = "Campfire Test Ads";
    public const string Platform = "campfire_test_ads";

    private readonly List<string> calls = new();
    private readonly Dictionary<AdKind, Queue<bool>> scriptedLoads = new();
    private readonly HashSet<AdKind> scriptedDisplayFailures = new();
    private readonly LocalFullScreenAds appOpen;
    private readonly LocalFullScreenAds interstitial;
    private readonly LocalFullScreenAds rewarded;
    private readonly LocalAdViews banner;
    private readonly LocalAdViews mRec;

    public LocalAdNetwork(AdFill fill = AdFill.Fill, float loadSeconds = 1f)
    {
        Fill = fill;
        LoadSeconds = loadSeconds;
        appOpen = new LocalFullScreenAds(this, AdKind.AppOpen, "APPOPEN");
        interstitial = new LocalFullScreenAds(this, AdKind.Interstitial, "INTER");
        rewarded = new LocalFullScreenAds(this, AdKind.Rewarded, "REWARDED");
        banner = new LocalAdViews(this, AdKind.Banner, "BANNER");
        mRec = new LocalAdViews(this, AdKind.MRec, "MREC");
    }

    public AdFill Fill { get; set; }

    /// <summary>Real seconds from a load to its answer.</summary>
    public float LoadSeconds { get; set; }

    /// <summary>Real seconds from the start to the ready call.</summary>
    public float StartSeconds { get; set; } = 0.2f;

    public float InterstitialSeconds { get; set; } = 5f;

    public float RewardedSeconds { get; set; } = 6f;

    public float AppOpenSeconds { get; set; } = 2f;

    public double Revenue { get; set; } = 0.0025;

    public string CountryCode { get; set; } = "ZZ";

    public RewardOrder RewardOrder { get; set; } = RewardOrder.RewardThenHidden;

    public bool HasUserConsent { get; private set; }

    public bool DoNotSell { get; private set; }

    public MediationConfiguration? Configuration { get; private set; }

    public string PlatformName => Platform;

    public IFullScreenAdUnits AppOpen => appOpen;

    public IFullScreenAdUnits Interstitial => interstitial;

    public IRewardedAdUnits Rewarded => rewarded;

    public IAdViewUnits Banner => banner;

    public IAdViewUnits MRec => mRec;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public ShownAd? Showing { get; internal set; }

    /// <summary>The banner's view when it is on screen, for the window to draw.</summary>
    public LocalAdView? VisibleBanner => banner.Visible;

    public LocalAdView? VisibleMRec => mRec.Visible;

    /// <summary>Every call made to the network, in order ("Load INTER", "Show REWARDED", ...).</summary>
    public IReadOnlyList<string> Calls => calls;

    public void SetHasUserConsent(bool consent)
    {
        Record("SetHasUserConsent " + consent);
        HasUserConsent = consent;
    }

    public void SetDoNotSell(bool doNotSell)
    {
        Record("SetDoNotSell " + doNotSell);
        DoNotSell = doNotSell;
    }

    public void Initialize(Action<MediationConfiguration> onReady)
    {
        Record("Initialize");
        if (Fill == AdFill.None)
        {
            Log.Info("The test ad network is off: no ad will load");
            return;
        }

        MainThread.After(StartSeconds, () =>
        {
            Configuration = new MediationConfiguration(CountryCode);
            onReady(Configuration);
        });
    }

    /// <summary>The next loads of a format answer these outcomes (true fills), before the network's own fill applies again.</summary>
    public void ScriptLoads(AdKind kind, params bool[] fills)
    {
        if (!scriptedLoads.TryGetValue(kind, out var queue)) scriptedLoads[kind] = queue = new Queue<bool>();
        foreach (var fill in fills) queue.Enqueue(fill);
    }

    /// <summary>The next show of a format fails to display.</summary>
    public void ScriptDisplayFailure(AdKind kind) => scriptedDisplayFailures.Add(kind);

    /// <summary>The player clicks the banner or the medium rectangle.</summary>
    public void ClickView(AdKind kind) => (kind == AdKind.Banner ? banner : mRec).ClickVisible();

    internal void Record(string call) => calls.Add(call);

    internal bool NextLoadFills(AdKind kind) =>
        scriptedLoads.TryGetValue(kind, out var queue) && queue.Count > 0 ? queue.Dequeue() : Fill == AdFill.Fill;

    internal bool TakeDisplayFailure(AdKind kind) => scriptedDisplayFailures.Remove(kind);

    internal AdInfo InfoFor(AdKind kind, string adUnit) => new(Name, adUnit, FormatName(kind), string.Empty, Revenue);

    internal float SecondsOf(AdKind kind) => kind switch
    {
        AdKind.Rewarded => RewardedSeconds,
        AdKind.AppOpen => AppOpenSeconds,
        _ => InterstitialSeconds,
    };

    internal static void Later(Action action) => MainThread.After(0f, action);

    private static string FormatName(AdKind kind) => kind switch
    {
        AdKind.AppOpen => "APPOPEN",
        AdKind.Banner => "BANNER",
        AdKind.MRec => "MREC",
        AdKind.Interstitial => "INTER",
        _ => "REWARDED",
    };
}
