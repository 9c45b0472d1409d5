using System.Collections;
using System.Globalization;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Indicators;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Platform.Analytics;

namespace Campfire.Game.World;

/// <summary>
/// The centre of the camp and the measure of progress. It burns a unit of fuel every 5 s; wood and seeds thrown
/// in feed it, and reaching the level's target raises the level (saved at once), widens the map, grows its model
/// and asks for an ad break. While it burns it lights the camp, marks the player as in camp when they stand in
/// it, and thins the night fog near it. Every world load lights it again with 30 fuel; fuel is never saved.
/// </summary>
public sealed class Kelvo_Campfire : Kelvo_BuildingTakeResource, Kelvo_IDistanceToggle, Kelvo_IUpgrade, Kelvo_ITutorial, Kelvo_IEasyMode
{
    public const string LowFireTerm = "Your fire is going out use wood to add more fire";
    public const string OutFireTerm = "Your fire is out use wood to make fire";
    public const string MapExpandedTerm = "Map has been expanded";
    public const string ObtainEvent = "obtain_campfire";
    public const long VibrateMilliseconds = 50;

    /// <summary>The fire effect's local position once the fire has reached its last stage.</summary>
    public static readonly Vector3 TopStageFirePosition = new(0f, 0f, 6f);

    /// <summary>Brightness of the light at full strength for the scene's fades.</summary>
    public const float FullLightIntensity = 100f;

    private static Kelvo_Campfire? _campfire;
    private static Action<int, int, int>? _countDownCampfireEvent;

    public Kelvo_BuildingData? buildingData;
    public Transform? tParentModel;
    public float distanceDrop = CampfireRules.CampRadius;
    public GameObject? objDisplay;
    public Transform? parFire;
    public Transform? smoke;
    public WaypointIndicator? objEnter;
    public WaypointIndicator? objExit;
    public Transform? mapLimit;
    public float startFogNight;
    public float endFogNight;
    public GameObject? tutorArrow;
    public Campfire.Engine.Audio.AudioSource? fireAudioSource;
    public Light? lightCampFire;

    /// <summary>The day and night sets whose first-days night the camp's fog takes; the game data's when none.</summary>
    public Kelvo_EnvironmentData? environmentData;

    private readonly Dictionary<int, GameObject> _models = new();
    private readonly WaitForSeconds _burnWait = new(CampfireRules.BurnSeconds);
    private int _curProcess;
    private int _maxProcess;
    private int _curLv;
    private bool _addDistance;
    private TaskHandle? _cdFireTask;
    private EnvironmentData _dataNight;
    private bool _hasDataNight;
    private bool _activeLight;
    private bool _initialised;

    static Kelvo_Campfire() => StaticResets.Register(() =>
    {
        _campfire = null;
        _countDownCampfireEvent = null;
        OnUpgradeCampfire = null;
    });

    /// <summary>
    /// Fuel updates: the shown level (level + 1), the fuel and the level's target. Adding a handler also calls
    /// every handler at once with the current campfire's state.
    /// </summary>
    public static event Action<int, int, int> CountDownCampfireEvent
    {
        add
        {
            _countDownCampfireEvent += value;
            var current = Current;
            if (current is not null) _countDownCampfireEvent?.Invoke(current.ShownLevel, current._curProcess, current._maxProcess);
        }

        remove => _countDownCampfireEvent -= value;
    }

    /// <summary>The level, raised at each level-up and at load when the level is above 0.</summary>
    public static event Action<int>? OnUpgradeCampfire;

    /// <summary>The campfire that last ran <see cref="Init"/>, while it exists.</summary>
    public static Kelvo_Campfire? Current => IsAlive(_campfire) && _campfire!._initialised ? _campfire : null;

    /// <summary>True while a campfire has run <see cref="Init"/> and still exists.</summary>
    public static bool CheckInitCampfire => Current is not null;

    public int CurProcess => _curProcess;

    public int MaxProcess => _maxProcess;

    public int CurLevel => _curLv;

    /// <summary>The level as the gauge shows it, counted from 1.</summary>
    public int ShownLevel => _curLv + 1;

    public bool IsBurning => _cdFireTask is { IsRunning: true };

    public bool LightOn => _activeLight;

    public bool RegisteredForProximity => _addDistance;

    public IReadOnlyDictionary<int, GameObject> Models => _models;

    public bool Tutoring { get; private set; }

    public bool IsDistanceToggleInCloseMode { get; private set; }

    public bool EasyMode { get; set; }

    public bool DistanceToggleActivated => true;

    public float ActivationDistanceOfDT => distanceDrop;

    public Vector3 OriginPositionOfDT => Transform.Position;

    public int UpgradeLevel => _curLv;

    public bool IsMaxedOut => _curLv >= StageCount - 1;

    private int StageCount => buildingData?.buildingsData.Length ?? 0;

    public override void Init()
    {
        base.Init();
        _campfire = this;
        _initialised = true;
        _curLv = DataManager.UserLevelCampfire;
        _curProcess = 0;
        ReadNightData();
        InsModel();
        SetDataLv();
        AddProcess(CampfireRules.StartFuel);

        if (mapLimit is null) DebugLogger.LogError(this, "Null mapLimit");
        else mapLimit.GameObject.SetActive(true);
        if (_curLv > 0)
        {
            IncLimit(_curLv);
            OnUpgradeCampfire?.Invoke(_curLv);
        }

        if (EasyMode)
        {
            if (objEnter is not null)
            {
                objEnter.Visible = true;
                objEnter.Transform.SetParent(Transform, worldPositionStays: false);
                objEnter.Transform.LocalPosition = Vector3.Zero;
            }

            if (objExit is not null) objExit.Visible = false;
        }

        if (fireAudioSource is not null) AudioManager.Instance?.AddSource(fireAudioSource);
    }

    /// <summary>Fire takes wood (15) and seeds (5); every other kind is left lying.</summary>
    public override bool TakeItem(ToolType kind)
    {
        var fuel = CampfireRules.FuelOf(kind);
        if (fuel <= 0) return false;
        AddProcess(fuel);
        return true;
    }

    protected override void OnItemTaken() => ZRUtils.Vibrate(VibrateMilliseconds);

    public void AddProcess(int value)
    {
        AudioManager.Instance?.PlayCampfire();
        _curProcess += value;
        if (!_addDistance)
        {
            _addDistance = true;
            objDisplay?.SetActive(true);
            if (PlayerStandsInCamp()) Kelvo_PlayerBehavior.InCampfire = true;
            Kelvo_DistanceToggle.AddObject(this);
        }

        if (_curProcess >= _maxProcess)
        {
            _curProcess = CampfireRules.StartFuel;
            UpgradeStage();
        }

        // After the level-up, so the gauge learns the new fuel and target at once.
        RaiseFuel();
        if (!_activeLight) ActiveObj(true);
        if (!IsBurning && _curProcess > 0) _cdFireTask = StartCoroutine(Burning());
    }

    public void SubPrecess(int value)
    {
        _curProcess -= value;
        if (CampfireRules.IsLowWarning(_curProcess)) Notice(LowFireTerm, NotifyType.Warning);
        if (_curProcess > 0) return;

        Notice(OutFireTerm, NotifyType.Warning);
        if (!EasyMode) objDisplay?.SetActive(false);
        ActiveObj(false);
        Kelvo_PlayerBehavior.InCampfire = false;
        if (_addDistance)
        {
            _addDistance = false;
            Kelvo_DistanceToggle.RemoveObject(this);
        }

        // The burn stops announcing at 0; tell the gauge here so it does not stay at the last unit.
        RaiseFuel();
    }

    public void UpgradeStage()
    {
        _curLv++;
        SetDataLv();
        DataManager.UserLevelCampfire = _curLv;
        IncLimit(1);
        Notice(MapExpandedTerm, NotifyType.Normal);
        if (Tutoring) ResourceLinks.NextTutor();
        if (_curLv < StageCount) InsModel();
        CampLinks.AdBreak?.Invoke(Consts.DataLevelLog, AdsAdapterManager.Where.inter_upgrade_campfire);
        OnUpgradeCampfire?.Invoke(_curLv);
        TrackingEvent.LogFirebase(
            ObtainEvent,
            AnalyticsParameter.Of(Consts.index, _curLv.ToString(CultureInfo.InvariantCulture)),
            AnalyticsParameter.Of(Consts.reset, Consts.CountResetLog));
    }

    /// <summary>The level's target; the last stage raises the fire and every level thickens the smoke.</summary>
    public void SetDataLv()
    {
        _maxProcess = CampfireRules.Target(_curLv);
        if (_curLv + 1 >= StageCount && parFire is not null) parFire.LocalPosition = TopStageFirePosition;
        if (smoke is not null) smoke.LocalScale = Vector3.One * (1f + 0.1f * (_curLv + 1));
    }

    /// <summary>Shows the models of the level's stage (the stage beyond the last is the last): those it keeps and its own.</summary>
    public void InsModel()
    {
        if (buildingData is null || StageCount == 0)
        {
            DebugLogger.LogError(this, "Null campfire stages");
            return;
        }

        var s = Math.Min(_curLv, StageCount - 1);
        var stage = buildingData.buildingsData[s];
        foreach (var index in _models.Keys.ToArray())
        {
            if (stage.Contains(index)) continue;
            Destroy(_models[index]);
            _models.Remove(index);
        }

        foreach (var index in stage.needs)
        {
            if (_models.ContainsKey(index) || index < 0 || index >= StageCount) continue;
            Place(index, buildingData.buildingsData[index].model);
        }

        if (!_models.ContainsKey(s)) Place(s, stage.model);
    }

    /// <summary>Widens the map's boundary by <paramref name="index"/> on its x and y axes.</summary>
    public void IncLimit(int index)
    {
        if (mapLimit is null) return;
        mapLimit.LocalScale += new Vector3(index, index, 0f);
    }

    /// <summary>Switches the fire's light (and the flame on its object) on or off.</summary>
    public void ActiveObj(bool active)
    {
        _activeLight = active;
        if (lightCampFire is not null) lightCampFire.GameObject.SetActive(active);
    }

    public bool HasFire() => _curProcess > 0;

    public void FadeLowCampFire(float t)
    {
        if (lightCampFire is not null) lightCampFire.Intensity = FullLightIntensity * (1f - Math.Clamp(t, 0f, 1f));
    }

    public void FadeHighCampFire(float t)
    {
        if (lightCampFire is not null) lightCampFire.Intensity = FullLightIntensity * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>Whether <paramref name="t"/> stands in the camp: within its radius on the ground plane, the edge included.</summary>
    public bool CheckInCampFire(Transform t)
    {
        var here = Transform.Position;
        var there = t.Position;
        var dx = here.X - there.X;
        var dz = here.Z - there.Z;
        return dx * dx + dz * dz <= distanceDrop * distanceDrop;
    }

    public void PlayerEnteredZone()
    {
        IsDistanceToggleInCloseMode = true;
        if (!EasyMode)
        {
            if (objEnter is not null) objEnter.Visible = true;
            if (objExit is not null) objExit.Visible = false;
        }

        if (_curProcess > 0 && IsNight() && _hasDataNight) SetFog(_dataNight.fogSetting.start, _dataNight.fogSetting.end);
        if (_activeLight) Kelvo_PlayerBehavior.InCampfire = true;
    }

    public void PlayerLeavedZone()
    {
        IsDistanceToggleInCloseMode = false;
        if (!EasyMode)
        {
            if (objEnter is not null) objEnter.Visible = false;
            if (objExit is not null) objExit.Visible = true;
        }

        if (_curProcess > 0 && IsNight()) SetFog(startFogNight, endFogNight);
        Kelvo_PlayerBehavior.InCampfire = false;
    }

    public void SetEasyMode(bool easy)
    {
        EasyMode = easy;
        if (easy)
        {
            Kelvo_DistanceToggle.AddObject(this);
            objDisplay?.SetActive(true);
        }
        else if (_curProcess <= 0)
        {
            Kelvo_DistanceToggle.RemoveObject(this);
            objDisplay?.SetActive(false);
        }
    }

    public void StartTutor()
    {
        Tutoring = true;
        tutorArrow?.SetActive(true);
    }

    public void EndTutor()
    {
        Tutoring = false;
        tutorArrow?.SetActive(false);
        DestroyTutor();
    }

    public void DestroyTutor()
    {
        if (tutorArrow is not null) Destroy(tutorArrow);
        tutorArrow = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _cdFireTask = null;
        if (fireAudioSource is not null) AudioManager.Instance?.RemoveSource(fireAudioSource);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_campfire, this)) _campfire = null;
        Kelvo_DistanceToggle.RemoveObject(this);
    }

    private static bool IsNight() => Kelvo_EnvironmentController.CurEnvironmentType == EnvironmentType.Night;

    private static void SetFog(float start, float end)
    {
        var settings = App.Current.RenderSettings;
        settings.FogStart = start;
        settings.FogEnd = end;
    }

    private static void Notice(string term, NotifyType type) => WorldLinks.Live(WorldLinks.Notices)?.ShowNoti(term, type);

    private bool PlayerStandsInCamp()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        return player is not null && CheckInCampFire(player.Transform);
    }

    private void RaiseFuel() => _countDownCampfireEvent?.Invoke(ShownLevel, _curProcess, _maxProcess);

    private IEnumerator Burning()
    {
        while (true)
        {
            if (_curProcess <= 0) break;
            RaiseFuel();
            yield return _burnWait;
            SubPrecess(1);
        }

        _cdFireTask = null;
    }

    private void ReadNightData()
    {
        var sets = environmentData ?? Kelvo_GameController.Data?.EnvironmentData;
        if (sets is null || sets.environmentDatas.Length < 2)
        {
            _hasDataNight = false;
            DebugLogger.LogError(this, "Null night data of the first days");
            return;
        }

        _dataNight = sets.environmentDatas[1];
        _hasDataNight = true;
    }

    private void Place(int index, ModelRef? model)
    {
        var parent = tParentModel ?? Transform;
        var made = model?.Instantiate(parent);
        if (made is null)
        {
            DebugLogger.LogError(this, "Null model of campfire stage " + index);
            return;
        }

        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        _models[index] = made;
    }
}
