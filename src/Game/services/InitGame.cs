using System.Collections;
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Engine.Localization;
using Campfire.Engine.Tweening;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Services;

/// <summary>
/// The app's entry, on the boot object that outlives every scene load. It counts the launch, shows the first
/// loading screen while the game scene loads behind it, waits for the remote configuration, an app-open ad and a
/// least duration (all on game time, so a pending consent form stops the wait), and publishes the two flags the
/// rest of the app waits on. It also owns the reload screen, the wipe and the toasts.
/// </summary>
public sealed partial class InitGame : Behaviour, IBootComponent, IBootScreen
{
    public const int GameSceneIndex = 1;
    public const int TargetFrameRate = 60;

    /// <summary>How far the bar fills during the wait; the rest fills once the wait is over.</summary>
    public const float BarWaitFill = 0.95f;

    public const float BarFinishSeconds = 2f;
    public const string FirstOpenPlacement = "first_open_app";
    public const float ToastSeconds = 1.5f;
    public const float AoaCoverSeconds = 1.5f;

    private static InitGame? _instance;

    public DataManager? dataManager;
    public AudioManager? audioManager;
    public UILoadingInit? uiLoadingInit;
    public UILoadingFade? uiLoadingFade;
    public Image? fillProcess;
    public GameObject? loadingFirst;
    public GameObject? loadingAoa;
    public bool _inter_ad_break_popup_on_off;
    public GameObject?[] notifies = Array.Empty<GameObject?>();
    public Label?[] txtNotifies = Array.Empty<Label?>();

    private int _index;
    private ValueTween<float>? _barTween;
    private float _volumeBeforePause = 1f;

    static InitGame() => StaticResets.Register(() =>
    {
        _instance = null;
        LoadComplete = false;
        AllowInitGame = false;
        RatedOnOff = false;
        RatedLv = 0;
        ShowingAdsBreak = false;
        CountOpenApp = 0;
    });

    public static InitGame? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>The first loading screen has been hidden. Set once a launch.</summary>
    public static bool LoadComplete { get; private set; }

    /// <summary>The game scene may initialise. Set once a launch.</summary>
    public static bool AllowInitGame { get; private set; }

    public static bool RatedOnOff { get; private set; }

    public static int RatedLv { get; private set; }

    public static bool ShowingAdsBreak { get; set; }

    /// <summary>The number of this launch: 1 at the first launch of the install.</summary>
    public static int CountOpenApp { get; private set; }

    int IBootComponent.CountOpenApp => CountOpenApp;

    bool IBootScreen.LoadComplete => LoadComplete;

    /// <summary>Copies the remote switches this component keeps, once the remote configuration has arrived.</summary>
    public void SetData()
    {
        if (!FireBaseManager.RemoteConfigLoaded) return;
        RatedOnOff = PrefData.rate_on_off;
        RatedLv = PrefData.rate_level_show;
        _inter_ad_break_popup_on_off = PrefData.inter_ad_break_popup_on_off;
    }

    /// <summary>
    /// Shows a translated toast in the next slot of the ring for 1.5 s of real time. While that slot still shows
    /// an earlier toast the new one is dropped, so the ring's order never breaks.
    /// </summary>
    public void Notify(string key)
    {
        if (notifies.Length == 0 || txtNotifies.Length != notifies.Length)
        {
            DebugLogger.LogError(this, "Null toast slots");
            return;
        }

        var slot = notifies[_index];
        var label = txtNotifies[_index];
        if (slot is null || label is null)
        {
            DebugLogger.LogError(this, "Null toast slot " + _index);
            return;
        }

        if (slot.ActiveSelf) return;
        label.Text = Lang.Translate(key);
        slot.SetActive(true);
        _index = (_index + 1) % notifies.Length;
        App.Current.Tasks.StartPersistent(HideToast(slot));
    }

    /// <summary>Brings the ads back after a full-screen interruption: the medium rectangle if it showed, then the banner.</summary>
    public void ShowBannerOrMRec(bool showingMRec)
    {
        var ads = AdsAdapterManager.Instance;
        if (ads is null) return;
        if (showingMRec) ads.ShowMRec();
        ads.ShowBanner();
    }

    /// <summary>The cover shown while a resume ad starts: up for 1.5 s of real time, then the ads come back.</summary>
    public void ShowLoadingAoa(bool showingMRec, Action? actionStart)
    {
        loadingAoa?.SetActive(true);
        actionStart?.Invoke();
        StartCoroutine(HideLoadingAoa(showingMRec));
    }

    public void ShowWipe(Action onCenter)
    {
        if (uiLoadingFade is null)
        {
            DebugLogger.LogError(this, "Null uiLoadingFade");
            onCenter();
            return;
        }

        uiLoadingFade.ShowAction(onCenter, null);
    }

    /// <summary>Loads the game scene with its activation held, allowing it no sooner than 1 s after the load began.</summary>
    public IEnumerator LoadSceneAsync(int scene)
    {
        var scenes = App.Current.Scenes;
        if (!scenes.HasScene(scene))
        {
            DebugLogger.LogError(this, "No scene " + scene + " to load");
            yield break;
        }

        var operation = scenes.LoadSceneAsync(scene);
        operation.AllowSceneActivation = false;
        yield return new WaitForSeconds(1f);
        while (!operation.IsDone)
        {
            yield return null;
            if (operation.Progress >= 0.9f) operation.AllowSceneActivation = true;
        }
    }

    /// <summary>
    /// The number of this launch from the stored count. A count that cannot be read (text, negative) while the store
    /// holds progress is damaged: it is repaired as a later launch, never taken for a first one, which would give
    /// the player a fresh axe over their tools. The count stops at the largest int instead of overflowing.
    /// </summary>
    public static int NextLaunchCount()
    {
        var stored = PrefData.CountOpenApp;
        if (stored == int.MaxValue) return stored;
        if (stored >= 1) return stored + 1;
        if (stored == 0 && !PrefData.HoldsProgress()) return 1;
        const int repaired = 2;
        DebugLogger.LogError(nameof(InitGame) + ": Damaged launch count " + stored + " beside saved progress; repaired as launch " + repaired);
        return repaired;
    }

    protected override void Awake()
    {
        CountOpenApp = NextLaunchCount();
        PrefData.CountOpenApp = CountOpenApp;
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }

        _instance = this;
        GameObject.AddComponent<SavingNotice>();
        GameObject.DontDestroyOnLoad(GameObject);
        ProgressLinks.Boot = this;
        WorldLinks.Boot = this;
        CMPManager.AudioPause = PauseAllAudio;
        App.Current.Clock.TargetFrameRate = TargetFrameRate;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(_instance, this)) return;
        StartCoroutine(BootSequence());
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this)) return;
        _instance = null;
        if (ReferenceEquals(ProgressLinks.Boot, this)) ProgressLinks.Boot = null;
        if (ReferenceEquals(WorldLinks.Boot, this)) WorldLinks.Boot = null;
        if (CMPManager.AudioPause == PauseAllAudio) CMPManager.AudioPause = null;
    }

    private IEnumerator BootSequence()
    {
        if (dataManager is null) DebugLogger.LogError(this, "Null dataManager");
        else dataManager.Initialise();
        if (audioManager is null) DebugLogger.LogError(this, "Null audioManager");
        else audioManager.Initialise();
        uiLoadingInit?.InitialiseUI();
        uiLoadingFade?.InitialiseUI();
        loadingFirst?.SetActive(true);
        SetData();

        StartCoroutine(LoadSceneAsync(GameSceneIndex));

        float duration = PrefData.loading_screen_duration;
        if (fillProcess is not null)
        {
            fillProcess.FillAmount = 0f;
            _barTween = fillProcess.TweenFill(BarWaitFill, Math.Max(0f, duration));
        }

        var ticks = 0;
        var configurationSeen = false;
        while (ticks < duration)
        {
            yield return new WaitForSeconds(1f);
            ticks++;
            if (!FireBaseManager.RemoteConfigLoaded) continue;
            if (!configurationSeen)
            {
                configurationSeen = true;
                duration = PrefData.loading_screen_duration;
                AllowInitGame = true;
            }
            else if (AppOpenAdReady())
            {
                AdsAdapterManager.Instance!.ShowAoa(FirstOpenPlacement);
                yield return null;
                break;
            }
        }

        AllowInitGame = true;
        _barTween?.Kill();
        _barTween = fillProcess?.TweenFill(1f, BarFinishSeconds);
        yield return new WaitForSeconds(BarFinishSeconds);

        loadingFirst?.SetActive(false);
        LoadComplete = true;
        SetData();
        yield return new WaitForSeconds(1f);

        MediationAdapter? adapter;
        while ((adapter = AdsAdapterManager.Instance?.Adapter) is null) yield return null;
        adapter.InitializeBannerAds();
        uiLoadingInit?.InitialiseUI();
        AdsAdapterManager.Instance?.ShowBanner();
    }

    private static bool AppOpenAdReady() =>
        AdsAdapterManager.Instance?.Adapter is { } adapter && adapter.IsAdsOpenAvailable() && CMPManager.Initialized;

    private IEnumerator HideToast(GameObject slot)
    {
        yield return new WaitForSecondsRealtime(ToastSeconds);
        if (IsAlive(slot)) slot.SetActive(false);
    }

    /// <summary>All sound stops while a consent form is up: the master volume drops to 0 and comes back.</summary>
    private void PauseAllAudio(bool pause)
    {
        var audio = App.Current.Module<AudioModule>();
        if (pause)
        {
            _volumeBeforePause = audio.MasterVolume;
            audio.MasterVolume = 0f;
        }
        else
        {
            audio.MasterVolume = _volumeBeforePause;
        }
    }

    private IEnumerator HideLoadingAoa(bool showingMRec)
    {
        yield return new WaitForSecondsRealtime(AoaCoverSeconds);
        loadingAoa?.SetActive(false);
        ShowBannerOrMRec(showingMRec);
    }
}
