/*
 * Records what the ad code asks of its adapter without showing an ad. Calls keeps the method names
 * in call order, with the place added for interstitial and rewarded ads, while banner set-ups have
 * a counter of their own so that they do not disturb that list.
 */
using Campfire.Game.Services;

namespace Campfire.Game.Tests.Boot;

/// <summary>A mediation adapter with an app-open ad always loaded, counting its banner set-up calls and naming every other call.</summary>
public sealed class ReadyAdapter : MediationAdapter
{
    public int BannerSetUps { get; private set; }

    public List<string> Calls { get; } = new();

    public override bool IsAdsOpenAvailable() => true;

    public override void InitializeBannerAds() => BannerSetUps++;

    public override void Setup(bool isInterBackupReward) => Calls.Add(nameof(Setup));

    public override void ShowAOA() => Calls.Add(nameof(ShowAOA));

    public override void ShowBanner() => Calls.Add(nameof(ShowBanner));

    public override void HideBanner() => Calls.Add(nameof(HideBanner));

    public override void ShowMRect() => Calls.Add(nameof(ShowMRect));

    public override void HideMRect() => Calls.Add(nameof(HideMRect));

    /// <summary>
    /// None of the callbacks is run, so code that waits for the ad to complete or fail stays
    /// waiting.
    /// </summary>
    public override void ShowInterstitial(string level, AdsAdapterManager.Where where, Action? onInterShow, Action? onInterComplete, Action? onInterFail) =>
        Calls.Add(nameof(ShowInterstitial) + " " + where);

    public override void ShowRewardedAd(string level, AdsAdapterManager.Where where, Action? onVideoComplete, Action? onVideoFail) =>
        Calls.Add(nameof(ShowRewardedAd) + " " + where);
}
