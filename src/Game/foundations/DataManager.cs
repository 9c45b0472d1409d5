using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.Logging;

namespace Campfire.Game.Foundations;

/// <summary>
/// The player's progress and settings, held in memory for the life of the app and written through to the save
/// store on every change (nothing is saved at exit). Lives on the boot object beside the boot component, which
/// calls <see cref="Initialise"/> once. Everyone else uses the static members and listens to the change events.
/// </summary>
public sealed class DataManager : Behaviour
{
    private static readonly string[] LanguageNames = GameLanguages.All.Select(language => language.Name).ToArray();

    private readonly List<string> _languages = new(LanguageNames);
    private readonly Dictionary<ToolType, int> _toolAds = new();
    private bool _rateShowed;
    private string _userName = string.Empty;
    private int _userTutorial;
    private int _countReset;
    private int _countRevive;
    private int _userDay;
    private int _userDayLog;
    private int _userMaxDay;
    private int _userEnvironment;
    private int _userLevelCampfire;
    private int _userHungry;
    private int _userLevelCraft;
    private int _userPlank;
    private int _userScrew;
    private int _userCoin;
    private readonly Dictionary<KidColor, bool> _kids = new();
    private int _countKidRecuse;
    private readonly Dictionary<ToolType, int> _toolMainUsing = new();
    private readonly Dictionary<ToolType, int> _userTools = new();
    private int _userBattery;
    private int _userBulletPistol;
    private int _userBulletKar98;
    private int _userBulletM4;
    private int _userBulletShotgun;
    private readonly Dictionary<CraftType, int> _timeCraft = new();
    private readonly Dictionary<CraftType, Dictionary<int, PlacedBuilding>> _posBuilding = new();
    private int _countBed;
    private bool _settingMusic;
    private bool _settingSfx;
    private bool _settingVibrate;
    private int _settingLangIndex = -1;
    private float _settingSensitivity;

    static DataManager() => StaticResets.Register(ResetStatics);

    public static event Action? OnChangeLanguageEvent;

    public static event Action? OnChangePlankEvent;

    public static event Action? OnChangeScrewEvent;

    public static event Action? OnChangeCoinEvent;

    public static event Action<KidColor>? OnChangeRecusedKidEvent;

    public static event Action? OnIncBulletPistolEvent;

    public static event Action? OnIncBulletKar98Event;

    public static event Action? OnIncBulletM4Event;

    public static event Action? OnIncBulletShotgunEvent;

    public static DataManager? Instance { get; private set; }

    // Flags of the running app, never saved. They outlive scene reloads.

    /// <summary>Rewarded boost: a felled tree yields twice.</summary>
    public static bool BuffWood { get; set; }

    /// <summary>Rewarded boost: the sprint button toggles without an ad.</summary>
    public static bool BuffSprint { get; set; }

    /// <summary>Rewarded boost: the player's damage to trees is raised.</summary>
    public static bool BuffStrong { get; set; }

    /// <summary>Ads are shown; the cheat panel turns them off for development.</summary>
    public static bool ShowAds { get; set; } = true;

    /// <summary>Next engagement step of the engagement-time event, in 5-minute units.</summary>
    public static int CountEngagement { get; set; } = 1;

    /// <summary>Engine time when the current run's play began.</summary>
    public static float TimeStart { get; set; }

    /// <summary>Set by a reset; the game controller reads and clears it when the new run starts.</summary>
    public static bool ReplayGame { get; set; }

    /// <summary>The language screen was already shown since the app started.</summary>
    public static bool LanguageShowed { get; set; }

    /// <summary>The 16 languages, by the English names the localisation tables use; the index is the saved one.</summary>
    public static IReadOnlyList<string> Languages => LanguageNames;

    public static string UserName
    {
        get => Self._userName;
        set
        {
            Self._userName = value;
            PrefData.UserName = value;
            ProgressLinks.RefreshName();
        }
    }

    public static int UserTutorial
    {
        get => Self._userTutorial;
        set
        {
            Self._userTutorial = value;
            PrefData.UserTutorial = value;
        }
    }

    /// <summary>The shown day, the score; raising it above the best raises the best too.</summary>
    public static int UserDay
    {
        get => Self._userDay;
        set
        {
            Self._userDay = value;
            PrefData.UserDay = value;
            ProgressLinks.RefreshDay();
            if (value > Self._userMaxDay) UserMaxDay = value;
        }
    }

    public static int UserMaxDay
    {
        get => Self._userMaxDay;
        set
        {
            Self._userMaxDay = value;
            PrefData.UserMaxDay = value;
            ProgressLinks.RefreshRanking();
        }
    }

    /// <summary>Dawns lived in the current run.</summary>
    public static int UserDayLog
    {
        get => Self._userDayLog;
        set
        {
            Self._userDayLog = value;
            PrefData.UserDayLog = value;
        }
    }

    public static int CountReset
    {
        get => Self._countReset;
        set
        {
            Self._countReset = value;
            PrefData.CountReset = value;
        }
    }

    public static int CountRevive
    {
        get => Self._countRevive;
        set
        {
            Self._countRevive = value;
            PrefData.CountRevive = value;
        }
    }

    /// <summary>The saved phase, an <see cref="EnvironmentType"/> value.</summary>
    public static int UserEnvironment
    {
        get => Self._userEnvironment;
        set
        {
            Self._userEnvironment = value;
            PrefData.UserEnvironment = value;
        }
    }

    public static int UserLevelCampfire
    {
        get => Self._userLevelCampfire;
        set
        {
            Self._userLevelCampfire = value;
            PrefData.UserLevelCampfire = value;
        }
    }

    /// <summary>Saved hunger; -1 means nothing saved.</summary>
    public static int UserHungry
    {
        get => Self._userHungry;
        set
        {
            Self._userHungry = value;
            PrefData.UserHungry = value;
        }
    }

    public static int UserLevelCraft
    {
        get => Self._userLevelCraft;
        set
        {
            Self._userLevelCraft = value;
            PrefData.UserLevelCraft = value;
        }
    }

    public static int UserBattery
    {
        get => Self._userBattery;
        set
        {
            Self._userBattery = value;
            PrefData.UserBattery = value;
        }
    }

    /// <summary>Planks; every write raises <see cref="OnChangePlankEvent"/>, also without a change.</summary>
    public static int UserPlank
    {
        get => Self._userPlank;
        set
        {
            Self._userPlank = value;
            PrefData.UserPlank = value;
            OnChangePlankEvent?.Invoke();
        }
    }

    public static int UserScrew
    {
        get => Self._userScrew;
        set
        {
            Self._userScrew = value;
            PrefData.UserScrew = value;
            OnChangeScrewEvent?.Invoke();
        }
    }

    public static int UserCoin
    {
        get => Self._userCoin;
        set
        {
            Self._userCoin = value;
            PrefData.UserCoin = value;
            OnChangeCoinEvent?.Invoke();
        }
    }

    /// <summary>Pistol rounds; only a rise raises <see cref="OnIncBulletPistolEvent"/>.</summary>
    public static int UserBulletPistol
    {
        get => Self._userBulletPistol;
        set => SetAmmunition(ref Self._userBulletPistol, value, v => PrefData.UserBulletPistol = v, OnIncBulletPistolEvent);
    }

    public static int UserBulletKar98
    {
        get => Self._userBulletKar98;
        set => SetAmmunition(ref Self._userBulletKar98, value, v => PrefData.UserBulletKar98 = v, OnIncBulletKar98Event);
    }

    public static int UserBulletM4
    {
        get => Self._userBulletM4;
        set => SetAmmunition(ref Self._userBulletM4, value, v => PrefData.UserBulletM4 = v, OnIncBulletM4Event);
    }

    public static int UserBulletShotgun
    {
        get => Self._userBulletShotgun;
        set => SetAmmunition(ref Self._userBulletShotgun, value, v => PrefData.UserBulletShotgun = v, OnIncBulletShotgunEvent);
    }

    /// <summary>Stores a round count; only a rise raises its event, so a shot or a reset stays silent.</summary>
    private static void SetAmmunition(ref int field, int value, Action<int> store, Action? raised)
    {
        var old = field;
        field = value;
        store(value);
        if (value > old) raised?.Invoke();
    }

    public static bool RateShowed
    {
        get => Self._rateShowed;
        set
        {
            Self._rateShowed = value;
            PrefData.RateShowed = value;
        }
    }

    public static bool SettingMusic
    {
        get => Self._settingMusic;
        set
        {
            Self._settingMusic = value;
            PrefData.SettingMusic = value;
        }
    }

    public static bool SettingSfx
    {
        get => Self._settingSfx;
        set
        {
            Self._settingSfx = value;
            PrefData.SettingSfx = value;
        }
    }

    public static bool SettingVibrate
    {
        get => Self._settingVibrate;
        set
        {
            Self._settingVibrate = value;
            PrefData.SettingVibrate = value;
        }
    }

    public static float SettingSensitivity
    {
        get => Self._settingSensitivity;
        set
        {
            Self._settingSensitivity = value;
            PrefData.SettingSensitivity = value;
        }
    }

    /// <summary>The chosen language's index. Storing it does not switch the language (<see cref="OnChangeLanguage"/> does).</summary>
    public static int SettingLanguageIndex
    {
        get => Self._settingLangIndex;
        set
        {
            Self._settingLangIndex = value;
            PrefData.SettingLanguageIndex = value;
        }
    }

    private static DataManager Self => Instance ?? throw new InvalidOperationException("DataManager is not initialised");

    /// <summary>Every tool and item with its stored value (level, or number held minus one; -1 none).</summary>
    public static IReadOnlyDictionary<ToolType, int> GetUserTool() => Self._userTools;

    public static int GetUserTool(ToolType toolType) => Self._userTools.TryGetValue(toolType, out var lv) ? lv : -1;

    /// <summary>
    /// Stores a tool's value. A hand tool or weapon also follows in the tools in use: added at a level of 0 or
    /// more, taken out at a negative one, so the tools in use are always exactly the owned ones.
    /// </summary>
    public static void SetUserTool(ToolType toolType, int lv)
    {
        if (toolType == ToolType.None) return;
        var self = Self;
        self._userTools[toolType] = lv;
        if (Consts.IsLevelledTool(toolType))
        {
            if (lv >= 0) SetToolMainUsing(toolType, lv);
            else self._toolMainUsing.Remove(toolType);
        }

        PrefData.SetUserTool(toolType, lv);
    }

    /// <summary>Owned hand tools and weapons with their levels.</summary>
    public static IReadOnlyDictionary<ToolType, int> GetToolMainUsing() => Self._toolMainUsing;

    /// <summary>Memory only: the caller persists.</summary>
    public static void SetToolMainUsing(ToolType toolType, int lv)
    {
        if (lv < 0) return;
        Self._toolMainUsing[toolType] = lv;
    }

    public static void RemoveToolMainUsing(ToolType toolType)
    {
        Self._toolMainUsing.Remove(toolType);
        SetUserTool(toolType, -1);
    }

    public static bool GetRecusedKid(KidColor kidColor) => Self._kids.TryGetValue(kidColor, out var rescued) && rescued;

    public static int GetCountRecusedKid() => Self._countKidRecuse;

    /// <summary>
    /// Stores a child's rescue and raises <see cref="OnChangeRecusedKidEvent"/>. The count moves only when the
    /// child's state really changes: it feeds the day summary's bonus days, so repeats must not inflate it.
    /// </summary>
    public static void SetRecusedKid(KidColor kidColor, bool value)
    {
        var self = Self;
        var wasRescued = self._kids.TryGetValue(kidColor, out var old) && old;
        self._kids[kidColor] = value;
        PrefData.SetRecusedKid(kidColor, value);
        OnChangeRecusedKidEvent?.Invoke(kidColor);
        if (value && !wasRescued) self._countKidRecuse++;
        else if (!value && wasRescued && self._countKidRecuse > 0) self._countKidRecuse--;
    }

    /// <summary>Rewarded ads watched toward a tool offer; memory only, from 0 at every launch.</summary>
    public static int GetAdsTool(ToolType toolType) => Self._toolAds.TryGetValue(toolType, out var count) ? count : 0;

    public static void SetAdsTool(ToolType toolType, int value) => Self._toolAds[toolType] = value;

    public static int GetTimeCraft(CraftType craftType) => Self._timeCraft.TryGetValue(craftType, out var time) ? time : 0;

    public static void SetTimeCraft(CraftType craftType, int value)
    {
        PrefData.SetTimeCraft(craftType, value);
        Self._timeCraft[craftType] = value;
    }

    /// <summary>The placed buildings of a kind by index (0..n-1), or null when the kind has none.</summary>
    public static IReadOnlyDictionary<int, PlacedBuilding>? GetBuilding(CraftType craftType) =>
        Self._posBuilding.TryGetValue(craftType, out var buildings) ? buildings : null;

    /// <summary>
    /// Records a placed building and rewrites the kind's saved text. The placement passes the number of
    /// buildings already recorded; an index that is neither recorded nor the next one is placed at the next one,
    /// so the indices never gap and no survivor is overwritten.
    /// </summary>
    public static void SetBuilding(CraftType craftType, int index, Vector3 position, Vector3 eulerAngles)
    {
        var self = Self;
        if (!self._posBuilding.TryGetValue(craftType, out var buildings))
        {
            buildings = new Dictionary<int, PlacedBuilding>();
            self._posBuilding[craftType] = buildings;
        }

        var isNew = !buildings.ContainsKey(index);
        if (isNew) index = buildings.Count;
        buildings[index] = new PlacedBuilding(position, eulerAngles);
        if (isNew && IsBed(craftType)) self._countBed++;

        var ordered = new PlacedBuilding[buildings.Count];
        for (var i = 0; i < ordered.Length; i++) ordered[i] = buildings[i];
        PrefData.SetBuilding(craftType, BuildingsText.Write(ordered));
    }

    /// <summary>Placed beds of the three bed kinds, the day summary's bonus days.</summary>
    public static int GetCountBedBuilding() => Self._countBed;

    /// <summary>
    /// Starts a new run: clears the run's progress in memory and in the store. Keeps the name, tutorial step,
    /// best day, battery, ammunition, settings, rating flag, skins, language, launch count and remote copy.
    /// </summary>
    public static void ResetData()
    {
        var self = Self;
        CountReset += 1;
        CountRevive = 0;
        UserEnvironment = (int)EnvironmentType.Day;
        UserDay = 0;
        UserDayLog = 0;
        UserHungry = -1;
        UserLevelCampfire = 0;

        foreach (var toolType in Enum.GetValues<ToolType>())
            SetUserTool(toolType, toolType == ToolType.Axe ? 0 : -1);

        UserLevelCraft = 0;
        UserPlank = 0;
        UserScrew = 0;
        UserCoin = 0;

        foreach (var kidColor in Enum.GetValues<KidColor>()) SetRecusedKid(kidColor, false);

        self._toolMainUsing.Clear();
        self._toolMainUsing[ToolType.Axe] = 0;

        BuffWood = false;
        BuffSprint = false;
        BuffStrong = false;
        ReplayGame = true;

        foreach (var craftType in self._posBuilding.Keys) PrefData.SetBuilding(craftType, BuildingsText.Empty);
        self._posBuilding.Clear();
        self._countBed = 0;

        foreach (var craftType in Enum.GetValues<CraftType>())
        {
            self._timeCraft[craftType] = 0;
            PrefData.SetTimeCraft(craftType, 0);
        }

        ProgressLinks.ResetProximityRegistry();
    }

    /// <summary>Loads everything from the store; called once by the boot component.</summary>
    public void Initialise()
    {
        if (Instance == this) return;
        if (Instance is not null && !Instance.IsDestroyed)
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        Localizer.Current.UseLanguages(GameLanguages.All);
        LoadTools();
        _rateShowed = PrefData.RateShowed;
        LoadUserValues();
        LoadKids();
        LoadSettings();
        LoadLanguage();
        LoadBuildings();
    }

    /// <summary>Makes a language current (memory only) and tells the localisation layer and the screens.</summary>
    public void OnChangeLanguage(int index)
    {
        if (index < 0 || index >= _languages.Count)
        {
            Log.Error($"{nameof(DataManager)}: Language index out of range {index}");
            return;
        }

        _settingLangIndex = index;
        ProgressLinks.SetLanguage(_languages[index]);
        OnChangeLanguageEvent?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static bool IsBed(CraftType craftType) =>
        craftType is CraftType.Bed1 or CraftType.Bed2 or CraftType.Bed3;

    private void LoadTools()
    {
        if (ProgressLinks.CountOpenApp <= 1)
        {
            PrefData.SetUserTool(ToolType.Axe, 0);
            PrefData.SetSkin(0, true);
        }

        foreach (var toolType in Enum.GetValues<ToolType>())
        {
            if (toolType == ToolType.None) continue;
            var lv = ReadToolValue(toolType);
            _userTools[toolType] = lv;
            if (Consts.IsLevelledTool(toolType) && lv >= 0) _toolMainUsing[toolType] = lv;
        }
    }

    /// <summary>A hand tool's level within its levels; an item's or blueprint's count minus one, never below -1 (none).</summary>
    private static int ReadToolValue(ToolType toolType)
    {
        var max = Consts.IsLevelledTool(toolType) ? SavedRanges.MaxToolLevel : int.MaxValue - 1;
        return SavedRanges.Clamp(PrefData.UserToolKey(toolType), PrefData.GetUserTool(toolType), -1, max);
    }

    private void LoadUserValues()
    {
        _userName = PrefData.UserName;
        _userTutorial = SavedRanges.Clamp("user_tutorial", PrefData.UserTutorial, 0, Consts.EndTutor);
        _userDay = PrefData.UserDay;
        _userDayLog = PrefData.UserDayLog;
        _userMaxDay = PrefData.UserMaxDay;
        _userEnvironment = SavedRanges.Clamp("user_environment", PrefData.UserEnvironment, (int)EnvironmentType.Day, (int)EnvironmentType.Night);
        _userLevelCampfire = SavedRanges.Clamp("user_lv_campfire", PrefData.UserLevelCampfire, 0, SavedRanges.MaxCampfireLevel);
        _userHungry = PrefData.UserHungry;
        _userLevelCraft = SavedRanges.Clamp("user_lv_craft", PrefData.UserLevelCraft, 0, SavedRanges.MaxCraftLevel);
        _userPlank = PrefData.UserPlank;
        _userScrew = PrefData.UserScrew;
        _userCoin = PrefData.UserCoin;
        _userBattery = PrefData.UserBattery;
        _userBulletPistol = PrefData.UserBulletPistol;
        _userBulletKar98 = PrefData.UserBulletKar98;
        _userBulletM4 = PrefData.UserBulletM4;
        _userBulletShotgun = PrefData.UserBulletShotgun;
        _countReset = PrefData.CountReset;
        _countRevive = PrefData.CountRevive;
    }

    private void LoadKids()
    {
        foreach (var kidColor in Enum.GetValues<KidColor>())
        {
            var rescued = PrefData.GetRecusedKid(kidColor);
            _kids[kidColor] = rescued;
            if (rescued) _countKidRecuse++;
        }
    }

    private void LoadSettings()
    {
        _settingMusic = PrefData.SettingMusic;
        _settingSfx = PrefData.SettingSfx;
        _settingVibrate = PrefData.SettingVibrate;

        // A damaged index must not break the launch: it reads as never chosen, so the device's language is taken.
        var storedLanguage = PrefData.SettingLanguageIndex;
        _settingLangIndex = SavedRanges.Clamp("language", storedLanguage, -1, _languages.Count - 1) == storedLanguage ? storedLanguage : -1;
        _settingSensitivity = PrefData.SettingSensitivity;
    }

    private void LoadLanguage()
    {
        if (_settingLangIndex < 0)
        {
            var deviceIndex = _languages.IndexOf(DeviceLanguage.Name);
            SettingLanguageIndex = deviceIndex >= 0 ? deviceIndex : 0;
        }

        OnChangeLanguage(_settingLangIndex);
    }

    private void LoadBuildings()
    {
        foreach (var craftType in Enum.GetValues<CraftType>())
            _timeCraft[craftType] = PrefData.GetTimeCraft(craftType);

        foreach (var craftType in Enum.GetValues<CraftType>())
        {
            if (craftType == CraftType.Upgrade) continue;
            var buildings = BuildingsText.Read(PrefData.GetBuilding(craftType), LogError);
            if (buildings.Count == 0) continue;

            var map = new Dictionary<int, PlacedBuilding>(buildings.Count);
            for (var i = 0; i < buildings.Count; i++) map[i] = buildings[i];
            _posBuilding[craftType] = map;
            if (IsBed(craftType)) _countBed += buildings.Count;
        }
    }

    private static void LogError(string message) => Log.Error($"{nameof(DataManager)}: {message}");

    private static void ResetStatics()
    {
        Instance = null;
        BuffWood = false;
        BuffSprint = false;
        BuffStrong = false;
        ShowAds = true;
        CountEngagement = 1;
        TimeStart = 0f;
        ReplayGame = false;
        LanguageShowed = false;
        OnChangeLanguageEvent = null;
        OnChangePlankEvent = null;
        OnChangeScrewEvent = null;
        OnChangeCoinEvent = null;
        OnChangeRecusedKidEvent = null;
        OnIncBulletPistolEvent = null;
        OnIncBulletKar98Event = null;
        OnIncBulletM4Event = null;
        OnIncBulletShotgunEvent = null;
    }
}
