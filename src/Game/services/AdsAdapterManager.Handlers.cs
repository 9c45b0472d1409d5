/*
 * Turns the ad events raised through EventAds into manager state, caller callbacks and analytics.
 * StartUp subscribes the handlers just before Init sets up the adapter, and OnDestroy unsubscribes
 * them. Load and show results move InterStatusAdapter, which the interstitial paths check before
 * showing; clicks and medium rectangle events set flags that the resume and break code reads. Most
 * show and click logs reuse the placement text stored by the latest request.
 */
using Campfire.Game.Foundations;
using Campfire.Platform.Ads;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Services;

public partial class AdsAdapterManager
{
    /// <summary>
    /// Must run once per manager and before the adapter is set up: a second call would make each
    /// handler run twice, and a later one could miss early load events.
    /// </summary>
    private void AddCallback()
    {
        EventAds.OnShowSuccessAppOpen += OnShowSuccessAppOpen;
        EventAds.OnClickAppOpen += OnClickAppOpen;
        EventAds.OnClickBanner += OnClickBanner;
        EventAds.OnShowSuccessMRec += OnShowSuccessMRec;
        EventAds.OnClickMRec += OnClickMRec;
        EventAds.OnHideMRec += OnHideMRec;
        EventAds.OnLoadFailInterAdapter += OnLoadFailInterAdapter;
        EventAds.OnLoadSuccessInterAdapter += OnLoadSuccessInterAdapter;
        EventAds.OnShowFailInterAdapter += OnShowFailInterAdapter;
        EventAds.OnShowSuccessInterAdapter += OnShowSuccessInterAdapter;
        EventAds.OnClickInterAdapter += OnClickInterAdapter;
        EventAds.OnHideInterAdapter += OnHideInterAdapter;
        EventAds.OnLoadFailRewardAdapter += OnLoadFailRewardAdapter;
        EventAds.OnLoadSuccessRewardAdapter += OnLoadSuccessRewardAdapter;
        EventAds.OnShowFailRewardAdapter += OnShowFailRewardAdapter;
        EventAds.OnShowSuccessRewardAdapter += OnShowSuccessRewardAdapter;
        EventAds.OnClickRewardAdapter += OnClickRewardAdapter;
        EventAds.OnCompleteRewardAdapter += OnCompleteRewardAdapter;
    }

    /// <summary>
    /// Mirrors AddCallback line for line, so a handler added there needs its removal here. Removing
    /// one that was not subscribed does nothing, which covers destruction before StartUp got that
    /// far.
    /// </summary>
    private void RemoveCallback()
    {
        EventAds.OnShowSuccessAppOpen -= OnShowSuccessAppOpen;
        EventAds.OnClickAppOpen -= OnClickAppOpen;
        EventAds.OnClickBanner -= OnClickBanner;
        EventAds.OnShowSuccessMRec -= OnShowSuccessMRec;
        EventAds.OnClickMRec -= OnClickMRec;
        EventAds.OnHideMRec -= OnHideMRec;
        EventAds.OnLoadFailInterAdapter -= OnLoadFailInterAdapter;
        EventAds.OnLoadSuccessInterAdapter -= OnLoadSuccessInterAdapter;
        EventAds.OnShowFailInterAdapter -= OnShowFailInterAdapter;
        EventAds.OnShowSuccessInterAdapter -= OnShowSuccessInterAdapter;
        EventAds.OnClickInterAdapter -= OnClickInterAdapter;
        EventAds.OnHideInterAdapter -= OnHideInterAdapter;
        EventAds.OnLoadFailRewardAdapter -= OnLoadFailRewardAdapter;
        EventAds.OnLoadSuccessRewardAdapter -= OnLoadSuccessRewardAdapter;
        EventAds.OnShowFailRewardAdapter -= OnShowFailRewardAdapter;
        EventAds.OnShowSuccessRewardAdapter -= OnShowSuccessRewardAdapter;
        EventAds.OnClickRewardAdapter -= OnClickRewardAdapter;
        EventAds.OnCompleteRewardAdapter -= OnCompleteRewardAdapter;
    }

    private void OnShowSuccessAppOpen() => Log(WhereAdsLog.ads_aoa_show_success, Placement(_placementAOA));

    private void OnClickAppOpen() => Log(WhereAdsLog.ads_aoa_click, Placement(_placementAOA));

    /// <summary>
    /// The click is about to take the player out of the app; CheckResume uses up this flag on the
    /// next return and skips one resume ad.
    /// </summary>
    private void OnClickBanner() => _backAppNotAdsResume = true;

    private void OnShowSuccessMRec()
    {
        // The ad break and the resume ad read this before hiding the rectangle and pass it on to
        // the boot screen.
        ShowingMRec = true;
        Log(WhereAdsLog.ads_mrec_show_success);
    }

    private void OnClickMRec() => _backAppNotAdsResume = true;

    private void OnHideMRec() => ShowingMRec = false;

    private void OnLoadFailInterAdapter(AdError error)
    {
        InterStatusAdapter = AdsStatus.load_failed;
        Log(WhereAdsLog.ads_inters_load_fail);
    }

    private void OnLoadSuccessInterAdapter(AdInfo info)
    {
        // Only this status lets ShowInterstitial or an ad break go ahead.
        InterStatusAdapter = AdsStatus.load_success;
        Log(WhereAdsLog.ads_inters_load_success, Level());
    }

    private void OnShowFailInterAdapter(Where where, Action? onFail)
    {
        // The callback runs while the status still has its earlier value; for ShowInterstitial it
        // also clears inter2.
        onFail?.Invoke();
        InterStatusAdapter = AdsStatus.show_fail;
        Log(WhereAdsLog.ads_inters_show_fail);
    }

    private void OnShowSuccessInterAdapter(Where where, Action? onShow)
    {
        // Has to come before onShow, because the callback from ShowInterstitial clears inter2 and
        // a reload interstitial would then be logged as an ordinary one.
        if (inter2) TrackingEvent.LogFirebase("ads_inters_reload_success1");
        else Log(WhereAdsLog.ads_inters_displayed, Placement(_placmentInter));
        onShow?.Invoke();
    }

    private void OnClickInterAdapter(AdInfo info)
    {
        _backAppNotAdsResume = true;
        Log(WhereAdsLog.ads_inters_click, Placement(_placmentInter));
    }

    private void OnHideInterAdapter(Where where, Action? onClose) => onClose?.Invoke();

    private void OnLoadFailRewardAdapter(AdError error) => Log(WhereAdsLog.ads_rewarded_load_fail);

    private void OnLoadSuccessRewardAdapter(AdInfo info) => Log(WhereAdsLog.ads_rewarded_load_success, Level());

    private void OnShowFailRewardAdapter(Where where, Action? onFail, AdError? error, AdInfo? info)
    {
        // For ShowReward this is its local Fail, which does nothing if the request was already
        // answered.
        onFail?.Invoke();
        Log(WhereAdsLog.ads_rewarded_show_fail);
    }

    private void OnShowSuccessRewardAdapter(Where where, AdInfo info) => Log(WhereAdsLog.ads_rewarded_displayed, Placement(_placementRw));

    private void OnClickRewardAdapter(AdInfo info) => Log(WhereAdsLog.ads_rewarded_click, Placement(_placementRw));

    private void OnCompleteRewardAdapter(Where where, Action? onComplete, AdInfo info)
    {
        // Grants the reward before logging; ShowReward's Complete ignores a repeat.
        onComplete?.Invoke();
        // Sends the bare member name, such as rw_fill_hp, while the displayed and click events
        // send the longer text with "_date_" and the level.
        Log(WhereAdsLog.ads_rewarded_completed, AnalyticsParameter.Of(Consts.placement, where.ToString()), Level());
    }
}
