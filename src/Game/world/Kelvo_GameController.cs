using System.Collections;
using System.Globalization;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.UI;
using Campfire.Platform;

namespace Campfire.Game.World;

/// <summary>
/// The spine of the game scene. It waits for the boot to allow the game, tests for a forced update, initialises
/// the scene's controllers in a fixed order, chooses between the first-launch screens, the main menu and an
/// immediate start, and starts play. Every frame it logs engagement time and watches the connection.
/// </summary>
public sealed class Kelvo_GameController : Behaviour
{
    public const int EasyModeValue = 0;
    public const int NormalModeValue = 1;

    /// <summary>Seconds of game time per engagement step; each step is logged as five more minutes.</summary>
    public const float EngagementStepSeconds = 300f;

    private static Kelvo_GameController? _instance;
    private static Action? _loadDataGameEvent;

    public Kelvo_GameData? gameData;
    public int control_mode;
    public Kelvo_ObjectPool? objPool;
    public Kelvo_CameraController? camController;
    public Kelvo_UIController? uiController;
    public Kelvo_IndicatorController? indicatorController;
    public Kelvo_WorldController? worldController;
    public List<InterfaceRef<Kelvo_IEasyMode>> easyModes = new();
    public bool no_internet_on_off;

    static Kelvo_GameController() => StaticResets.Register(() =>
    {
        _instance = null;
        _loadDataGameEvent = null;
    });

    /// <summary>Handlers run once by <see cref="StartGame"/>, in the order they were added, and then dropped.</summary>
    public static event Action LoadDataGameEvent
    {
        add => _loadDataGameEvent += value;
        remove => _loadDataGameEvent -= value;
    }

    public static Kelvo_GameController? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>The main data asset of the loaded game scene.</summary>
    public static Kelvo_GameData? Data => Instance?.gameData;

    /// <summary>The game has reached play in this load: the HUD shows and the day clock runs.</summary>
    public bool Started { get; private set; }

    /// <summary>Easy mode is every mode but the normal one, so an unknown remote value plays easy.</summary>
    public static bool CheckEasyMode() => Instance is { } controller && controller.control_mode != NormalModeValue;

    /// <summary>Flips between easy and normal mode and tells every participant (the cheat panel's switch).</summary>
    public static void SwitchMode()
    {
        var controller = Instance;
        if (controller is null) return;
        controller.control_mode = controller.control_mode == NormalModeValue ? EasyModeValue : NormalModeValue;
        controller.TellEasyModes();
    }

    /// <summary>Applies the stored remote switches: the mode is set from the stored value, never toggled.</summary>
    public void SetDataRemote()
    {
        control_mode = PrefData.control_mode == NormalModeValue ? NormalModeValue : EasyModeValue;
        no_internet_on_off = PrefData.no_internet_on_off;
    }

    /// <summary>Shows the forced-update screen and answers true when the remote minimum version is newer than this app.</summary>
    public bool CheckUpdate()
    {
        if (!PrefData.app_update_on_off) return false;
        if (!VersionNumber.IsNewer(PrefData.app_update_min_version, AppInfo.Version)) return false;
        var screen = uiController?.uiForceUpdate;
        if (screen is null)
        {
            DebugLogger.LogError(this, "Null uiForceUpdate");
        }
        else
        {
            // The screen controller does not initialise on this path, so the screen reads its own set-up here.
            screen.InitialiseUI();
            screen.Show();
        }

        return true;
    }

    /// <summary>Initialises the scene in its fixed order, then takes one of the three ways into the game.</summary>
    public void InitialiseGame()
    {
        if (Require(objPool, nameof(objPool))) objPool!.Initialise();
        if (Require(camController, nameof(camController))) camController!.Initialise();
        if (Require(uiController, nameof(uiController))) uiController!.Initialise();
        if (Require(indicatorController, nameof(indicatorController))) Kelvo_IndicatorController.Instance = indicatorController;
        LinkPlayerData();
        if (Require(worldController, nameof(worldController))) worldController!.Initialise();

        if (InitGame.CountOpenApp <= 1 && !DataManager.LanguageShowed)
        {
            LoadFirstApp();
        }
        else if (gameData?.useMainMenu == true)
        {
            Kelvo_UIController.ShowUI<Kelvo_UIMainMenu>();
        }
        else
        {
            worldController?.LoadCurrentWorld();
            StartGame();
        }
    }

    /// <summary>The first launch: the language screen, then the main menu or the name screen, whose closing starts the game.</summary>
    public void LoadFirstApp()
    {
        camController?.virtualCam?.SetActive(true);
        DataManager.LanguageShowed = true;
        Kelvo_UIController.ShowUI<Kelvo_UILanguage>();
        if (gameData?.useMainMenu == true)
        {
            uiController?.ShowPopup(Kelvo_UIController.GetUI<Kelvo_UIMainMenu>());
            return;
        }

        worldController?.LoadCurrentWorld();
        Kelvo_UIController.ShowUI<Kelvo_UINamePlayer>();
    }

    /// <summary>Builds the world; the main menu's Play.</summary>
    public void LoadWorld() => worldController?.LoadCurrentWorld();

    /// <summary>Starts play: the HUD, the one-shot load event, the day clock and the play start time.</summary>
    public void StartGame()
    {
        var hud = uiController?.uiGame;
        if (hud is null) DebugLogger.LogError(this, "Null uiGame");
        else hud.Show();

        var handlers = _loadDataGameEvent;
        _loadDataGameEvent = null;
        handlers?.Invoke();

        var environment = worldController?.environmentController;
        if (environment is null) DebugLogger.LogError(this, "Null environmentController");
        else environment.StartEnvironment();

        DataManager.TimeStart = Time.Now;
        Started = true;

        if (!DataManager.ReplayGame) return;
        DataManager.ReplayGame = false;
        TrackingEvent.LogFirebase("replay_game");
        TrackingEvent.StartDate(DataManager.UserEnvironment != 0 ? "night" : "day");
        Kelvo_UIController.ShowUI<Kelvo_UITutorial>();
    }

    protected override void Awake()
    {
        _instance = this;
        _loadDataGameEvent = null;
        PlayerLinks.EasyMode = CheckEasyMode;
    }

    protected override void Start() => StartCoroutine(StartUp());

    protected override void Update()
    {
        LogEngagement();
        CheckNoInternet();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this)) return;
        _instance = null;
    }

    private IEnumerator StartUp()
    {
        SetDataRemote();
        while (!InitGame.AllowInitGame) yield return null;
        if (CheckUpdate())
        {
            LinkPlayerData();
            worldController?.InitAvoidError();
            yield break;
        }

        SetDataRemote();
        TellEasyModes();
        InitialiseGame();
    }

    /// <summary>Gives the player its base stats; before the player initialises, on either way into the scene.</summary>
    private void LinkPlayerData()
    {
        if (gameData is null) DebugLogger.LogError(this, "Null gameData");
        else PlayerLinks.PlayerData = () => gameData.PlayerData;
    }

    private void TellEasyModes()
    {
        var easy = CheckEasyMode();
        foreach (var entry in easyModes)
        {
            var participant = entry?.Value;
            if (participant is null)
            {
                DebugLogger.LogError(this, "Null easy mode participant");
                continue;
            }

            participant.SetEasyMode(easy);
        }
    }

    private static void LogEngagement()
    {
        if (!(Time.TimePrecise > DataManager.CountEngagement * (double)EngagementStepSeconds)) return;
        var minutes = (DataManager.CountEngagement * 5).ToString(CultureInfo.InvariantCulture);
        TrackingEvent.LogFirebase(string.Format(CultureInfo.InvariantCulture, "engagement_time_{0}_mins", minutes));
        DataManager.CountEngagement++;
    }

    private void CheckNoInternet()
    {
        if (!no_internet_on_off || !InitGame.LoadComplete) return;
        var popup = uiController?.uiNoInternet;
        if (popup is null || popup.isShow) return;
        if (InitGame.Instance?.uiLoadingInit?.isShow == true) return;
        if (PlatformServices.Current.Reachability.IsOnline) return;
        no_internet_on_off = false;
        popup.Show();
    }

    private bool Require(object? piece, string field)
    {
        if (piece is not null) return true;
        DebugLogger.LogError(this, "Null " + field);
        return false;
    }
}
