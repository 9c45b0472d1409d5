namespace Campfire.Platform.Ads;

/// <summary>The ad-mediation service: consent flags, start-up, and the five formats.</summary>
public interface IMediationSdk
{
    bool HasUserConsent { get; }

    bool DoNotSell { get; }

    /// <summary>The configuration reported when the service became ready, or null before.</summary>
    MediationConfiguration? Configuration { get; }

    void SetHasUserConsent(bool consent);

    void SetDoNotSell(bool doNotSell);

    /// <summary>Starts the service; <paramref name="onReady"/> comes on a later frame.</summary>
    void Initialize(Action<MediationConfiguration> onReady);

    IFullScreenAdUnits AppOpen { get; }

    IFullScreenAdUnits Interstitial { get; }

    IRewardedAdUnits Rewarded { get; }

    IAdViewUnits Banner { get; }

    IAdViewUnits MRec { get; }

    /// <summary>The name the service goes by in revenue reports.</summary>
    string PlatformName { get; }
}
