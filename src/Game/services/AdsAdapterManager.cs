using System.Collections;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;
using Campfire.Platform;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Services;

/// <summary>
/// The ads policy: decides when ads are shown. It reads its switches and caps from the local copy of the remote
/// configuration, makes the mediation adapter once consent, the boot and a connection allow it, keeps
/// interstitials out of the first seconds and apart by their cap, runs the periodic ad break (and the reload
/// interstitial after long play), shows a resume ad when the app comes back, and holds the rewarded contract
/// every rewarded feature relies on. It lives on the boot object and outlives scene loads; a second copy
/// destroys itself. Every time is read from the game's scaled clock.
/// </summary>
public partial class AdsAdapterManager : Behaviour, IRewardedAds
{
    /// <summary>Seconds within which a second rewarded request is ignored.</summary>
    public const double RewardGapSeconds = 1;

    /// <summary>Seconds by which two moments may differ and still count as the same, so frame steps do not tip a cap.</summary>
    public const double TimeTolerance = 0.001;

    /// <summary>Scaled seconds a return to the app waits before its resume ad.</summary>
    public const float ResumeWaitSeconds = 0.2f;

    public static readonly int max_click_banner = 20;
    public static readonly int max_click_inter = 10;
    public static readonly int max_click_rw = 8;
    public static readonly int max_click_full = 40;

    private static AdsAdapterManager? _instance;

    public AdmobManager? admobManager;

    /// <summary>The mediation adapter; absent until consent, the boot and a connection allow it.</summary>
    public MediationAdapter? adapter;

    private bool _adsOnOff;
    private bool _adsResumeOnOff;
    private int _typeAdsResume;
    private bool _aoaOnOff;
    private int _aoaCappingTime;
    private bool _bannerOnOff;
    private bool _mRecBannerOnOff;
    private bool _interOnOff;
    private int _interCappingTime;
    private bool _userHighlyOnOff;
    private int _userHighlyEngagementTime;
    private int _userHighlyEngagementLevel;
    private float _delayCall;
    private bool _adsBreakOnOff;
    private int _noInterTime;
    private double _lastTimeShowAoa = -100;
    private double _lastTimeShowInter = -100;
    private double _lastTimeShowInter2;
    private double _lastTimeAdBreak;
    private double _lastTimeShowRw = -100;
    private bool _resumeApp;
    private float _timeClickedAd;
    private bool _canStartInter;
    private bool _canShowInter2;
    private bool inter2;
    private bool _listensToAppState;
    private string _placementAOA = string.Empty;
    private string _placmentInter = string.Empty;
    private string _placementRw = string.Empty;

    static AdsAdapterManager() => StaticResets.Register(() =>
    {
        _instance = null;
        AoaStatus = AdsStatus.not_ready;
        MRecStatus = AdsStatus.not_ready;
        InterStatusAdapter = AdsStatus.not_ready;
        RewardStatusAdapter = AdsStatus.not_ready;
        ShowingMRec = false;
        _backAppNotAdsResume = false;
    });

    public static AdsAdapterManager? Instance => IsAlive(_instance) ? _instance : null;

    public static AdsStatus AoaStatus { get; set; }

    public static AdsStatus MRecStatus { get; set; }

    public static AdsStatus InterStatusAdapter { get; set; }

    public static AdsStatus RewardStatusAdapter { get; set; }

    /// <summary>The medium rectangle is on screen.</summary>
    public static bool ShowingMRec { get; private set; }

    /// <summary>The app was left through a click on an ad: the next return shows no resume ad.</summary>
    public static bool _backAppNotAdsResume { get; private set; }

    /// <summary>The live adapter, if one has been made.</summary>
    public MediationAdapter? Adapter => IsAlive(adapter) ? adapter : null;

    public bool AdsOn => _adsOnOff;

    public bool BannerOn => _bannerOnOff;

    /// <summary>The start-up window without interstitials is over.</summary>
    public bool CanStartInter => _canStartInter;

    /// <summary>A reload interstitial is armed.</summary>
    public bool ReloadInterstitialArmed => _canShowInter2;

    public string PlacementInter => _placmentInter;

    public string PlacementReward => _placementRw;

    public string PlacementAppOpen => _placementAOA;

    private static double Now => Time.TimePrecise;

    /// <summary>Copies the switches, caps and windows from the local copy of the remote configuration.</summary>
    public void SetData()
    {
        _adsOnOff = PrefData.ads_on_off;
        _adsResumeOnOff = PrefData.resume_ad_on_off;
        _typeAdsResume = PrefData.resume_ad_type;
        _aoaOnOff = PrefData.open_ad_on_off;
        _aoaCappingTime = PrefData.open_ad_capping_time;
        _bannerOnOff = PrefData.banner_ad_on_off;
        _mRecBannerOnOff = PrefData.mrec_ad_on_off;
        _interOnOff = PrefData.inter_ad_on_off;
        _interCappingTime = PrefData.inter_ad_capping_time;
        _userHighlyOnOff = PrefData.user_highly_engagement_on_off;
        _userHighlyEngagementTime = PrefData.user_highly_engagement_time * 60;
        _userHighlyEngagementLevel = PrefData.user_highly_engagement_level;
        _delayCall = PrefData.delay_call / 1000f;
        _adsBreakOnOff = PrefData.inter_ad_break_on_off;
        _noInterTime = InitGame.CountOpenApp > 1 ? PrefData.no_inter_duration_2nd : PrefData.no_inter_duration_1st;
    }

    /// <summary>
    /// The rewarded contract. With ads off for development the reward comes at once; with the remote switch off
    /// the player is told there are no ads; a second request within a second is ignored. Otherwise the adapter
    /// shows the ad: <paramref name="onRwComplete"/> runs once the reward is earned, <paramref name="onRwFail"/>
    /// when no ad can be shown, and an ad closed early runs neither. Without an adapter nothing runs.
    /// </summary>
    public virtual void ShowReward(string level, Where where, Action onRwComplete, Action? onRwFail)
    {
        if (!DataManager.ShowAds)
        {
            onRwComplete();
            return;
        }

        if (!_adsOnOff)
        {
            Consts.NotiNoRwAds();
            return;
        }

        var now = Now;
        if (now - _lastTimeShowRw + TimeTolerance < RewardGapSeconds) return;
        _placementRw = where + "_date_" + level;
        _lastTimeShowInter = now;
        _lastTimeAdBreak = now;
        _lastTimeShowRw = now;
        Log(WhereAdsLog.ads_rewarded_call_show, Placement(_placementRw));

        // One answer per request, whichever callback of the ad comes first.
        var answered = false;
        void Complete()
        {
            if (answered) return;
            answered = true;
            onRwComplete();
            Consts.NotiRwAdsSuccess();
        }

        void Fail()
        {
            if (answered) return;
            answered = true;
            onRwFail?.Invoke();
            Consts.NotiRwAdsFail();
        }

        Adapter?.ShowRewardedAd(level, where, Complete, Fail);
    }

    public virtual void ShowInterstitial(string level, Where where, string log, bool immediately, Action? onInterComplete, Action? onInterFail)
    {
        if (!PassConditionInter())
        {
            inter2 = false;
            return;
        }

        _placmentInter = string.IsNullOrEmpty(log) ? $"{where}_date_{level}" : $"{where}_{log}_date_{level}";
        Log(WhereAdsLog.ads_inters_call_show, Placement(_placmentInter));
        if (!immediately && !CapPassed(_lastTimeShowInter, _interCappingTime))
        {
            inter2 = false;
            return;
        }

        LogCappingPass();
        if (InterStatusAdapter == AdsStatus.load_success)
        {
            ShowInter(level, where, () =>
            {
                onInterComplete?.Invoke();
                inter2 = false;
            }, () =>
            {
                onInterFail?.Invoke();
                inter2 = false;
            });
        }
        else
        {
            inter2 = false;
        }
    }

    /// <summary>An ad break: announced by the boot's break screen, then an interstitial, within the interstitial cap.</summary>
    public virtual void ShowInterstitialAdBreak(string level, Where where, Action? onInterComplete, Action? onInterFail)
    {
        if (!CapPassed(_lastTimeAdBreak, _interCappingTime)) return;
        _lastTimeAdBreak = Now;
        if (!PassConditionInter() || !_adsBreakOnOff) return;
        _placmentInter = "inter_ads_break_date_" + level;
        Log(WhereAdsLog.ads_inters_call_show, Placement(_placmentInter));
        LogCappingPass();
        if (InterStatusAdapter != AdsStatus.load_success) return;

        var boot = InitGame.Instance;
        if (boot is null)
        {
            DebugLogger.LogError(this, "Null boot component for the ad break");
            return;
        }

        var showingMRec = ShowingMRec;
        HideBanner();
        HideMRec();
        if (_userHighlyOnOff && Now + TimeTolerance >= _userHighlyEngagementTime)
        {
            boot.ShowAdBreak(showingMRec, () => ShowInter(level, where, onInterComplete, onInterFail), ArmReloadInterstitial);
        }
        else
        {
            boot.ShowAdBreak(showingMRec, () => ShowInter(level, Where.inter_ads_break, onInterComplete, onInterFail), null);
        }
    }

    /// <summary>The final interstitial call: the caller's completion runs when the ad is displayed. Both caps restart.</summary>
    public void ShowInter(string level, Where where, Action? onInterComplete, Action? onInterFail)
    {
        if (DataManager.ShowAds) Adapter?.ShowInterstitial(level, where, onInterComplete, null, onInterFail);
        var now = Now;
        _lastTimeShowInter = now;
        _lastTimeAdBreak = now;
    }

    /// <summary>The interstitial gate: past the start-up window, ads and interstitials on, no rating prompt open.</summary>
    public bool PassConditionInter() => _canStartInter && _adsOnOff && _interOnOff && !RateManager.PopupShowing;

    /// <summary>Restarts the interstitial and ad-break caps from now.</summary>
    public void ResetTimeInter()
    {
        _lastTimeShowInter = Now;
        _lastTimeAdBreak = Now;
    }

    public virtual void ShowAoa(string placement)
    {
        if (!_adsOnOff || !_aoaOnOff) return;
        if (InterStatusAdapter == AdsStatus.showing || RewardStatusAdapter == AdsStatus.showing) return;
        var adapter = Adapter;
        if (adapter is null || !(Now - _lastTimeShowAoa > _aoaCappingTime + TimeTolerance)) return;
        _placementAOA = placement;
        Log(WhereAdsLog.ads_aoa_show, Placement(_placementAOA));
        adapter.ShowAOA();
        _lastTimeShowAoa = Now;
    }

    public virtual void ShowBanner()
    {
        if (_adsOnOff && _bannerOnOff && !RateManager.PopupShowing) Adapter?.ShowBanner();
    }

    public virtual void HideBanner() => Adapter?.HideBanner();

    public virtual void ShowMRec()
    {
        if (_adsOnOff && _mRecBannerOnOff && !RateManager.PopupShowing) Adapter?.ShowMRect();
    }

    public virtual void HideMRec() => Adapter?.HideMRect();

    /// <summary>Hides the banner and the medium rectangle.</summary>
    public void OffAllAds()
    {
        HideBanner();
        HideMRec();
    }

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }

        _instance = this;
        InteractionLinks.RewardedAds = this;
        CampLinks.AdBreak = AdBreakAfter;
    }

    protected override void Start()
    {
        if (ReferenceEquals(_instance, this)) StartCoroutine(StartUp());
    }

    protected override void Update()
    {
        if (!_adsOnOff) return;
        // The level's text is made only once the cap has passed, not every frame while waiting for it.
        if (_canStartInter && !InitGame.ShowingAdsBreak && CapPassed(_lastTimeAdBreak, _interCappingTime))
        {
            ShowInterstitialAdBreak(Consts.DataLevelLog, Where.inter_ads_break, null, null);
        }
        if (_canShowInter2 && Now > _lastTimeShowInter2 + _delayCall)
        {
            _canShowInter2 = false;
            inter2 = true;
            ShowInterstitial(Consts.DataLevelLog, Where.inter_ads_reload, string.Empty, true, null, null);
        }

        CheckResume();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !_listensToAppState) return;
        if (AoaStatus == AdsStatus.showing || InterStatusAdapter == AdsStatus.showing || RewardStatusAdapter == AdsStatus.showing) return;
        if (CMPManager.Initialized && InitGame.LoadComplete) _resumeApp = true;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this)) return;
        _instance = null;
        if (ReferenceEquals(InteractionLinks.RewardedAds, this)) InteractionLinks.RewardedAds = null;
        if (CampLinks.AdBreak == AdBreakAfter) CampLinks.AdBreak = null;
        RemoveCallback();
    }

    private IEnumerator StartUp()
    {
        SetData();
        while (!(CMPManager.Initialized && InitGame.AllowInitGame)) yield return null;
        SetData();
        if (!PlatformServices.Current.Reachability.IsOnline)
        {
            while (!PlatformServices.Current.Reachability.IsOnline) yield return new WaitForSeconds(1f);
            yield return new WaitForSeconds(1f);
            SetData();
        }

        AddCallback();
        Init();
        _listensToAppState = true;
    }

    private void Init()
    {
        admobManager?.Init();
        StartCoroutine(NoInterWindow());
        if (Adapter is null)
        {
            var child = GameObject.CreateChild("adapter", Transform);
            adapter = child.AddComponent<MediationMAXAdapter>();
        }

        adapter!.Setup(true);
    }

    private IEnumerator NoInterWindow()
    {
        if (_adsOnOff && _interOnOff && _noInterTime > 0)
        {
            for (var second = 0; second < _noInterTime; second++) yield return new WaitForSeconds(1f);
        }

        _lastTimeShowInter = Now;
        _lastTimeAdBreak = Now;
        _canStartInter = true;
    }

    private void ArmReloadInterstitial()
    {
        if (!(Now - _lastTimeShowInter2 > _userHighlyEngagementLevel)) return;
        _canShowInter2 = true;
        _lastTimeShowInter2 = Now;
        ResetTimeInter();
    }

    private void CheckResume()
    {
        if (!_resumeApp || !_adsResumeOnOff || !InitGame.LoadComplete) return;
        if (_timeClickedAd < ResumeWaitSeconds)
        {
            _timeClickedAd += Time.DeltaTime;
            return;
        }

        _resumeApp = false;
        _timeClickedAd = 0f;
        if (_backAppNotAdsResume)
        {
            _backAppNotAdsResume = false;
            return;
        }

        ShowAdsResume();
    }

    private void ShowAdsResume()
    {
        var boot = InitGame.Instance;
        if (boot is null)
        {
            DebugLogger.LogError(this, "Null boot component for the resume ad");
            return;
        }

        var showingMRec = ShowingMRec;
        HideBanner();
        HideMRec();
        boot.ShowLoadingAoa(showingMRec, () =>
        {
            if (_typeAdsResume == 1) ShowInterstitial(Consts.DataLevelLog, Where.inter_resume_app, string.Empty, true, null, null);
            else if (_typeAdsResume == 0) ShowAoa("back_app_date_" + Consts.DataLevelLog);
        });
    }

    private void AdBreakAfter(string level, Where where) => ShowInterstitialAdBreak(level, where, null, null);

    /// <summary>More than <paramref name="cap"/> seconds have passed since <paramref name="last"/>.</summary>
    private static bool CapPassed(double last, int cap) => Now - last > cap + TimeTolerance;

    private void LogCappingPass()
    {
        if (inter2) TrackingEvent.LogFirebase("ads_inters_reload_pass1");
        else Log(WhereAdsLog.ads_inters_passed_capping_time);
    }

    private static void Log(WhereAdsLog name, params AnalyticsParameter[] parameters) => TrackingEvent.LogFirebase(name.ToString(), parameters);

    private static AnalyticsParameter Placement(string text) => AnalyticsParameter.Of(Consts.placement, text);

    private static AnalyticsParameter Level() => AnalyticsParameter.Of(Consts.level, Consts.DataLevelLog);
}
