using Campfire.Engine;
using Campfire.Platform.Ads;
using Campfire.Platform.Analytics;
using Campfire.Platform.Connectivity;
using Campfire.Platform.Consent;
using Campfire.Platform.RemoteConfig;

namespace Campfire.Platform;

/// <summary>
/// The outside services the game talks to, made once per app from its settings. Tests swap in their own.
/// </summary>
public sealed class PlatformServices
{
    private static readonly LinkSlot<PlatformServices> current = new(LinkScope.App);

    /// <summary>Without an ad network the services get one that never comes up, so no ad ever loads.</summary>
    public PlatformServices(
        IReachability reachability,
        IConsentSdk consent,
        IRemoteConfig remoteConfig,
        IAnalyticsSdk analytics,
        IMediationSdk? mediation = null,
        IAdRevenueAttribution? attribution = null,
        ISecondAdNetworkSdk? secondAdNetwork = null)
    {
        Reachability = reachability;
        Consent = consent;
        RemoteConfig = remoteConfig;
        Analytics = analytics;
        Mediation = mediation ?? new LocalAdNetwork(AdFill.None);
        Attribution = attribution ?? new LocalAttribution();
        SecondAdNetwork = secondAdNetwork ?? new LocalSecondAdNetwork();
    }

    /// <summary>The services of the running app, made from its settings on first use.</summary>
    public static PlatformServices Current
    {
        get => current.GetOrCreate(() => CreateFor(App.Current));
        set => current.Value = value;
    }

    public IReachability Reachability { get; }

    public IConsentSdk Consent { get; }

    public IRemoteConfig RemoteConfig { get; }

    public IAnalyticsSdk Analytics { get; }

    public IMediationSdk Mediation { get; }

    public IAdRevenueAttribution Attribution { get; }

    public ISecondAdNetworkSdk SecondAdNetwork { get; }

    /// <summary>
    /// Builds the local stand-ins: --offline turns the connection off, --consent accept|decline answers the
    /// consent form, --remote-config FILE picks the configuration served, --ads fill|fail|none scripts the test
    /// ad network (every ad fills, every load fails, or no ad service at all).
    /// </summary>
    public static PlatformServices CreateFor(App app)
    {
        var settings = app.Settings;
        var reachability = new SwitchableReachability(!settings.Offline);
        var scripted = settings.Options.TryGetValue("consent", out var answer)
            ? answer.ToLowerInvariant() switch
            {
                "accept" => ConsentChoice.Accepted,
                "decline" => ConsentChoice.Declined,
                _ => ConsentChoice.None,
            }
            : ConsentChoice.None;
        var configPath = settings.Options.TryGetValue("remote-config", out var file)
            ? file
            : Path.Combine(settings.AssetsDirectory, "remote-config.json");
        return new PlatformServices(
            reachability,
            new LocalConsentSdk(app.Store, scripted),
            new FileRemoteConfig(configPath, reachability),
            new LocalAnalytics(string.IsNullOrEmpty(settings.DataDirectory) ? null : settings.DataDirectory),
            new LocalAdNetwork(AdFillOption(settings)));
    }

    /// <summary>The --ads option: fill (the default), fail or none.</summary>
    public static AdFill AdFillOption(AppSettings settings) =>
        settings.Options.TryGetValue("ads", out var fill)
            ? fill.ToLowerInvariant() switch
            {
                "fail" => AdFill.Fail,
                "none" => AdFill.None,
                _ => AdFill.Fill,
            }
            : AdFill.Fill;
}
