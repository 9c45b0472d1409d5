using Campfire.Engine;

namespace Campfire.Game.Services;

/// <summary>
/// The bridge to the ad-mediation service, made by the ads policy once consent, the boot and a connection allow
/// it. The actions it is given come back through <see cref="EventAds"/>, never called by the adapter itself.
/// </summary>
public abstract class MediationAdapter : Behaviour
{
    public Action? OnVideoComplete;
    public Action? OnVideoFail;
    public Action? OnInterShow;
    public Action? OnInterComplete;
    public Action? OnInterFail;

    /// <summary>A rewarded request without a rewarded ad ready falls back to an interstitial.</summary>
    public bool IsInterBackupReward;

    /// <summary>An app-open ad is loaded and may be shown.</summary>
    public abstract bool IsAdsOpenAvailable();

    public abstract void Setup(bool isInterBackupReward);

    /// <summary>One of the two banner set-up calls; the banner is created on the second.</summary>
    public abstract void InitializeBannerAds();

    public abstract void ShowAOA();

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void ShowMRect();

    public abstract void HideMRect();

    public abstract void ShowInterstitial(string level, AdsAdapterManager.Where where, Action? onInterShow, Action? onInterComplete, Action? onInterFail);

    public abstract void ShowRewardedAd(string level, AdsAdapterManager.Where where, Action? onVideoComplete, Action? onVideoFail);
}
