/*
 * Drives the ad service for five formats and turns its events into slot states and EventAds calls.
 * Setup passes the consent, starts the service and, once that is ready, SetUpKinds subscribes the
 * handlers and starts the first loads. A show call stores the caller's actions and placement and
 * marks the slot as showing; the service's events later take those actions out and hand them to
 * the hub. Setup and the set-up methods add handlers that are not removed here, so each is meant
 * to run once per adapter.
 */
using System.Collections;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Platform;
using Campfire.Platform.Ads;
using Campfire.Platform.Analytics;
using Where = Campfire.Game.Services.AdsAdapterManager.Where;

namespace Campfire.Game.Services;

/// <summary>
/// The adapter over the mediation service. It passes the player's consent on, starts the service, sets up the
/// five formats 0.1 s apart once it is ready, keeps the policy's slot states, reloads interstitials and rewarded
/// ads after every close and failure (after 2, 4, 8 ... up to 64 s of game time when a load fails), stands an
/// interstitial in for a missing rewarded ad, and reports every paid impression.
/// </summary>
public sealed class MediationMAXAdapter : MediationAdapter
{
    public const float SetUpStepSeconds = 0.1f;
    /// <summary>
    /// Caps the wait at 2^6 = 64 s, however many loads fail in a row.
    /// </summary>
    public const int MaxRetryExponent = 6;
    public const string Currency = "USD";

    public string appOpenAdUnit = "campfire-app-open";
    public string bannerAdUnit = "campfire-banner";
    public string mRecAdUnit = "campfire-mrec";
    public string interstitialAdUnit = "campfire-interstitial";
    public string rewardedAdUnit = "campfire-rewarded";

    /// <summary>
    /// Turns true only at the end of SetUpKinds, after the rewarded handlers are in place.
    /// </summary>
    private bool _initializedAdsMAX;
    /// <summary>
    /// Records the first of the two InitializeBannerAds calls; the second one creates the banner.
    /// </summary>
    private bool _couldInitBanner;
    private bool _bannerCreated;
    private bool _isShowMRect;
    private int _interstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    /// <summary>
    /// Placement of the latest interstitial or rewarded show, as both formats write it. A reward
    /// reads its placement from RewardedShow instead.
    /// </summary>
    private Where _where;
    /// <summary>
    /// Replaced by each rewarded show and dropped when the display fails; it stays after closing so
    /// that a late reward still finds it.
    /// </summary>
    private RewardedShow? _rewardedShow;

    private static IMediationSdk Sdk => PlatformServices.Current.Mediation;

    public int InterstitialRetryAttempt => _interstitialRetryAttempt;

    public int RewardedRetryAttempt => _rewardedRetryAttempt;

    public bool Initialized => _initializedAdsMAX;

    /// <summary>Seconds before the next load after the given count of failures in a row.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));

    /// <summary>
    /// An app-open ad that loads early still counts as unavailable until the other formats are set
    /// up.
    /// </summary>
    public override bool IsAdsOpenAvailable() => _initializedAdsMAX && Sdk.AppOpen.IsReady(appOpenAdUnit);

    /// <summary>
    /// Passes the consent on as the player gave it (a decline or an unanswered form is no consent, and then the
    /// player's data is not sold either), starts the service and routes every paid impression to the report.
    /// </summary>
    public override void Setup(bool isInterBackupReward)
    {
        IsInterBackupReward = isInterBackupReward;
        var sdk = Sdk;
        var consent = CMPManager.HasConsent;
        // Both consent flags go in before Initialize, so the service starts with the player's
        // choice already known.
        sdk.SetHasUserConsent(consent);
        sdk.SetDoNotSell(!consent);
        // The set-up waits for the service's ready callback, since creating and loading ads needs
        // a started service.
        sdk.Initialize(_ => StartCoroutine(SetUpKinds()));
        sdk.Interstitial.RevenuePaid += (_, info) => OnAdRevenuePaid(info);
        sdk.Rewarded.RevenuePaid += (_, info) => OnAdRevenuePaid(info);
        sdk.Banner.RevenuePaid += (_, info) => OnAdRevenuePaid(info);
        sdk.MRec.RevenuePaid += (_, info) => OnAdRevenuePaid(info);
        sdk.AppOpen.RevenuePaid += (_, info) => OnAdRevenuePaid(info);
    }

    public override void InitializeBannerAds()
    {
        // One call comes from SetUpKinds and the other from the boot sequence after the loading
        // screen is hidden. Whichever comes first only sets the flag, so the banner needs both the
        // service ready and the boot done, in either order.
        if (!_couldInitBanner)
        {
            _couldInitBanner = true;
            return;
        }

        if (_bannerCreated) return;
        // Set before the subscription below, so further calls cannot attach the click handler
        // twice.
        _bannerCreated = true;
        var banner = Sdk.Banner;
        banner.Clicked += (unit, _) =>
        {
            if (unit == bannerAdUnit) EventAds.OnClickBanner?.Invoke();
        };
        var policy = AdsAdapterManager.Instance;
        // Without a policy, or with ads or the banner switched off, no banner is created.
        if (policy is null || !policy.AdsOn || !policy.BannerOn) return;
        banner.Create(bannerAdUnit, AdViewPosition.TopCenter);
        banner.SetExtraParameter(bannerAdUnit, "adaptive_banner", "false");
        banner.SetWidth(bannerAdUnit, Engine.UI.Screen.Width);
        banner.SetBackgroundColor(bannerAdUnit, Color.Black);
    }

    public override void ShowAOA()
    {
        if (appOpenAdUnit.Length == 0) return;
        // When no ad is ready this call only requests one; nothing is shown.
        if (Sdk.AppOpen.IsReady(appOpenAdUnit)) Sdk.AppOpen.Show(appOpenAdUnit);
        else Sdk.AppOpen.Load(appOpenAdUnit);
    }

    public override void ShowBanner()
    {
        if (_couldInitBanner) Sdk.Banner.Show(bannerAdUnit);
    }

    public override void HideBanner() => Sdk.Banner.Hide(bannerAdUnit);

    public override void ShowMRect()
    {
        // Only a loaded or a previously hidden rectangle may show. Accepting the hide state lets
        // it return without waiting for another load event.
        if (AdsAdapterManager.MRecStatus is not (AdsStatus.load_success or AdsStatus.hide)) return;
        _isShowMRect = true;
        EventAds.OnShowSuccessMRec?.Invoke();
        Sdk.MRec.Show(mRecAdUnit);
    }

    public override void HideMRect()
    {
        // The state and the event change only if ShowMRect really showed it, so a repeated hide
        // raises OnHideMRec once. The service's own Hide is called either way.
        if (_isShowMRect)
        {
            _isShowMRect = false;
            AdsAdapterManager.MRecStatus = AdsStatus.hide;
            EventAds.OnHideMRec?.Invoke();
        }

        Sdk.MRec.Hide(mRecAdUnit);
    }

    public override void ShowInterstitial(string level, Where where, Action? onInterShow, Action? onInterComplete, Action? onInterFail)
    {
        if (!Sdk.Interstitial.IsReady(interstitialAdUnit))
        {
            // The fail action goes straight to the hub and nothing is stored, so the actions of an
            // earlier show stay untouched.
            EventAds.OnShowFailInterAdapter?.Invoke(where, onInterFail);
            return;
        }

        // Placement, actions and state are all set before Show, because the service's events read
        // them and could arrive during the call.
        _where = where;
        OnInterShow = onInterShow;
        OnInterComplete = onInterComplete;
        OnInterFail = onInterFail;
        AdsAdapterManager.InterStatusAdapter = AdsStatus.showing;
        Sdk.Interstitial.Show(interstitialAdUnit);
    }

    public override void ShowRewardedAd(string level, Where where, Action? onVideoComplete, Action? onVideoFail)
    {
        if (Sdk.Rewarded.IsReady(rewardedAdUnit))
        {
            _where = where;
            OnVideoComplete = onVideoComplete;
            OnVideoFail = onVideoFail;
            // A fresh record per show keeps its completion tied to this placement, whatever is
            // shown later.
            _rewardedShow = new RewardedShow(where, onVideoComplete);
            AdsAdapterManager.RewardStatusAdapter = AdsStatus.showing;
            Sdk.Rewarded.Show(rewardedAdUnit);
            return;
        }

        AdsAdapterManager.RewardStatusAdapter = AdsStatus.not_ready;
        // The interstitial carries the video actions: closing it hands out onVideoComplete, as if
        // the video had been watched. If no interstitial is ready either, onVideoFail leaves
        // through OnShowFailInterAdapter.
        if (IsInterBackupReward) ShowInterstitial(level, where, null, onVideoComplete, onVideoFail);
        else EventAds.OnShowFailRewardAdapter?.Invoke(where, onVideoFail, null, null);
    }

    /// <summary>
    /// App-open and banner go first, the medium rectangle at 0.1 s, interstitials at 0.2 s and
    /// rewarded ads at 0.3 s of game time. Each format subscribes before its first load or create,
    /// so no early event is missed.
    /// </summary>
    private IEnumerator SetUpKinds()
    {
        SetUpAppOpen();
        InitializeBannerAds();
        yield return new WaitForSeconds(SetUpStepSeconds);
        SetUpMRec();
        yield return new WaitForSeconds(SetUpStepSeconds);
        SetUpInterstitial();
        yield return new WaitForSeconds(SetUpStepSeconds);
        SetUpRewarded();
        _initializedAdsMAX = true;
    }

    private void SetUpAppOpen()
    {
        var ads = Sdk.AppOpen;
        ads.Hidden += (unit, _) =>
        {
            if (unit == appOpenAdUnit && appOpenAdUnit.Length > 0) ads.Load(appOpenAdUnit);
        };
        ads.Displayed += (unit, _) =>
        {
            if (unit == appOpenAdUnit) EventAds.OnShowSuccessAppOpen?.Invoke();
        };
        ads.Clicked += (unit, _) =>
        {
            if (unit == appOpenAdUnit) EventAds.OnClickAppOpen?.Invoke();
        };
        if (appOpenAdUnit.Length > 0) ads.Load(appOpenAdUnit);
    }

    private void SetUpMRec()
    {
        var mRec = Sdk.MRec;
        // These states are what ShowMRect checks before it shows the rectangle.
        mRec.Loaded += (unit, _) =>
        {
            if (unit == mRecAdUnit) AdsAdapterManager.MRecStatus = AdsStatus.load_success;
        };
        mRec.LoadFailed += (unit, _) =>
        {
            if (unit == mRecAdUnit) AdsAdapterManager.MRecStatus = AdsStatus.load_failed;
        };
        mRec.Clicked += (unit, _) =>
        {
            if (unit == mRecAdUnit) EventAds.OnClickMRec?.Invoke();
        };
        mRec.Create(mRecAdUnit, AdViewPosition.BottomLeft);
    }

    private void SetUpInterstitial()
    {
        var ads = Sdk.Interstitial;
        ads.Loaded += (unit, info) =>
        {
            if (unit != interstitialAdUnit) return;
            EventAds.OnLoadSuccessInterAdapter?.Invoke(info);
            // A success ends the run of failures, so the next failure waits 2 s again.
            _interstitialRetryAttempt = 0;
        };
        ads.Displayed += (unit, _) =>
        {
            if (unit != interstitialAdUnit) return;
            // Taken out and cleared first, so the show action is handed over once. The fail action
            // is dropped as the ad is now up; OnInterComplete stays for the Hidden event.
            var onShow = OnInterShow;
            OnInterShow = null;
            OnInterFail = null;
            EventAds.OnShowSuccessInterAdapter?.Invoke(_where, onShow);
        };
        ads.LoadFailed += (unit, error) =>
        {
            if (unit != interstitialAdUnit) return;
            EventAds.OnLoadFailInterAdapter?.Invoke(error);
            // Counted before the delay is worked out: the first failure gives 2^1 = 2 s, the third
            // 8 s, the sixth and later 64 s.
            _interstitialRetryAttempt++;
            StartCoroutine(LoadAfter(RetryDelay(_interstitialRetryAttempt), LoadInterstitial));
        };
        ads.DisplayFailed += (unit, _, _) =>
        {
            if (unit != interstitialAdUnit) return;
            // Copied and cleared before the hub is called, so clearing cannot wipe actions stored
            // by a new show that a hub handler starts.
            var onFail = OnInterFail;
            OnInterShow = null;
            OnInterComplete = null;
            OnInterFail = null;
            EventAds.OnShowFailInterAdapter?.Invoke(_where, onFail);
            LoadInterstitial();
        };
        ads.Hidden += (unit, _) =>
        {
            if (unit != interstitialAdUnit) return;
            // The next ad is requested before the completion runs, so the slot has already left
            // the showing state when the game continues.
            LoadInterstitial();
            var onComplete = OnInterComplete;
            OnInterComplete = null;
            EventAds.OnHideInterAdapter?.Invoke(_where, onComplete);
        };
        ads.Clicked += (unit, info) =>
        {
            if (unit == interstitialAdUnit) EventAds.OnClickInterAdapter?.Invoke(info);
        };
        LoadInterstitial();
    }

    private void SetUpRewarded()
    {
        var ads = Sdk.Rewarded;
        ads.Loaded += (unit, info) =>
        {
            if (unit != rewardedAdUnit) return;
            EventAds.OnLoadSuccessRewardAdapter?.Invoke(info);
            _rewardedRetryAttempt = 0;
        };
        ads.LoadFailed += (unit, error) =>
        {
            if (unit != rewardedAdUnit) return;
            EventAds.OnLoadFailRewardAdapter?.Invoke(error);
            _rewardedRetryAttempt++;
            StartCoroutine(LoadAfter(RetryDelay(_rewardedRetryAttempt), LoadRewarded));
        };
        ads.DisplayFailed += (unit, error, info) =>
        {
            if (unit != rewardedAdUnit) return;
            DebugLogger.LogError("Rewarded ad failed to display with error code: " + error.Code);
            var onFail = OnVideoFail;
            OnVideoComplete = null;
            OnVideoFail = null;
            // With the record gone, a reward event arriving after this failure completes nothing.
            _rewardedShow = null;
            EventAds.OnShowFailRewardAdapter?.Invoke(_where, onFail, error, info);
            LoadRewarded();
        };
        ads.Displayed += (unit, info) =>
        {
            if (unit == rewardedAdUnit) EventAds.OnShowSuccessRewardAdapter?.Invoke(_where, info);
        };
        ads.Clicked += (unit, info) =>
        {
            if (unit == rewardedAdUnit) EventAds.OnClickRewardAdapter?.Invoke(info);
        };
        ads.Hidden += (unit, _) =>
        {
            // Closing only reloads; the completion depends on RewardReceived alone.
            if (unit == rewardedAdUnit) LoadRewarded();
        };
        ads.RewardReceived += (unit, _, info) =>
        {
            if (unit != rewardedAdUnit) return;
            // The reward may come before or after the closing; either way the show completes once.
            var show = _rewardedShow;
            OnVideoComplete = null;
            OnVideoFail = null;
            if (show is null || show.Completed) return;
            // Marked before the hub is called, so a repeated reward event, even one raised during
            // the completion, cannot pay twice.
            show.Completed = true;
            EventAds.OnCompleteRewardAdapter?.Invoke(show.Where, show.OnComplete, info);
        };
        LoadRewarded();
    }

    private void LoadInterstitial()
    {
        // Set before Load, so a result that arrives during the call is not overwritten by the
        // loading state.
        AdsAdapterManager.InterStatusAdapter = AdsStatus.loading;
        Sdk.Interstitial.Load(interstitialAdUnit);
    }

    private void LoadRewarded()
    {
        AdsAdapterManager.RewardStatusAdapter = AdsStatus.loading;
        Sdk.Rewarded.Load(rewardedAdUnit);
    }

    /// <summary>
    /// Waits on game time, so a retry is also held while the game clock stands still.
    /// </summary>
    private static IEnumerator LoadAfter(float seconds, Action load)
    {
        yield return new WaitForSeconds(seconds);
        load();
    }

    private void OnAdRevenuePaid(AdInfo? info)
    {
        // Negative revenue is dropped, while zero is still reported: 0 passes and -1 does not.
        if (info is null || info.Revenue < 0) return;
        var sdk = Sdk;
        TrackingEvent.LogFirebase(
            "ad_impression",
            AnalyticsParameter.Of("ad_platform", sdk.PlatformName),
            AnalyticsParameter.Of("ad_source", info.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", info.AdUnitIdentifier),
            AnalyticsParameter.Of("ad_format", info.AdFormat),
            AnalyticsParameter.Of("value", info.Revenue),
            AnalyticsParameter.Of("currency", Currency),
            AnalyticsParameter.Of("placement", info.Placement),
            AnalyticsParameter.Of("country_code", sdk.Configuration?.CountryCode ?? string.Empty));
        // The same impression goes to attribution as well as analytics, with the same revenue and
        // currency, so the two reports agree.
        PlatformServices.Current.Attribution.TrackAdRevenue(
            new AdRevenueRecord(sdk.PlatformName, info.NetworkName, info.AdUnitIdentifier, info.Placement, info.Revenue, Currency));
    }

    /// <summary>One rewarded show: its placement, its completion, and whether that has run.</summary>
    private sealed class RewardedShow
    {
        public RewardedShow(Where where, Action? onComplete)
        {
            Where = where;
            OnComplete = onComplete;
        }

        public Where Where { get; }

        public Action? OnComplete { get; }

        /// <summary>
        /// Set by the first reward event of this show; later ones see it and stop.
        /// </summary>
        public bool Completed { get; set; }
    }
}
