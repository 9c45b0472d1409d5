using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Services;

namespace Campfire.Game.World;

/// <summary>
/// The game's clock: day and night alternate, each lasting its record's seconds, the fade that opens a phase
/// included. When a phase runs out the sky fades to dark and back over 5 s; at the middle of the fade the new phase
/// is saved and applied (sky, fog, music, the world's night switch) and, at dawn, the day counters rise, the weather
/// changes, enemies grow stronger, felled trees are replanted and the day summary is shown. On the days before a
/// raid night the player is warned twice.
/// </summary>
public sealed class Kelvo_EnvironmentController : Behaviour
{
    public const string AttackWarningTerm = "You will be attacked tonight";
    public const string NightComingTerm = "Night is coming";

    /// <summary>Slack for sums of frame steps, so a 20 s phase ends on the frame that reaches 20 s.</summary>
    private const float TimeTolerance = 1e-4f;

    /// <summary>Seconds the cheat skip adds, enough to end any phase on the next counted frame.</summary>
    private const float SkipSeconds = 500f;

    private static Kelvo_EnvironmentController? _instance;

    public Kelvo_EnvironmentData? environmentData;

    private Dictionary<EnvironmentType, EnvironmentData> _data = new();
    private Dictionary<EnvironmentType, EnvironmentData> _firstSet = new();
    private Dictionary<EnvironmentType, EnvironmentData> _secondSet = new();
    private int _prevEnvironment;
    private int _curEnvironment;
    // Counted in double so that thousands of frame steps still end a phase on the frame that reaches its length.
    private double _curTime;
    private float _timeChangeEnvironment;
    private bool _canCountUp;
    private SkyMaterial _skyboxMaterial = new();
    private Color _colorDf = new(0.7f, 0.7f, 0.7f, 1f);
    private Color _colorBlack = new(0.1f, 0.1f, 0.1f, 1f);
    private Color _tint = new(0.7f, 0.7f, 0.7f, 1f);
    private bool _changing;
    private bool _changed = true;
    private bool _nativeAppear;
    private float _timeLerp = 5f;
    private int _amountPart = 2;

    static Kelvo_EnvironmentController() => StaticResets.Register(() => _instance = null);

    public static Kelvo_EnvironmentController? Instance => EngineObject.IsAlive(_instance) ? _instance : null;

    /// <summary>The phase of the current world; day while no world is built.</summary>
    public static EnvironmentType CurEnvironmentType => (EnvironmentType)(Instance?._curEnvironment ?? 0);

    public bool CanCountUp
    {
        get => _canCountUp;
        set => _canCountUp = value;
    }

    public bool Changing => _changing;

    public float CurTime => (float)_curTime;

    public float PhaseLength => _timeChangeEnvironment;

    public float FadeLength => _timeLerp;

    /// <summary>The sky tint now: full light in a phase, darker through the first half of a fade.</summary>
    public Color Tint => _tint;

    /// <summary>The sky in use: a copy of the phase's sky material, made at every change of phase.</summary>
    public SkyMaterial Sky => _skyboxMaterial;

    /// <summary>True while the second set of settings is in use.</summary>
    public bool UsingSecondSet => ReferenceEquals(_data, _secondSet);

    public void Initialise()
    {
        _instance = this;
        _amountPart = Enum.GetValues<EnvironmentType>().Length;
        LoadSets();
        _data = DataManager.UserDayLog > 1 ? SecondSetOrFallback() : FirstSetOrFallback();
        _curEnvironment = SavedPhase();
        _timeChangeEnvironment = Record(_curEnvironment).time;
        ApplySky(Record(_curEnvironment));
    }

    public void StartEnvironment() => _canCountUp = true;

    public void StopEnvironment() => _canCountUp = false;

    /// <summary>
    /// The cheat panel's skip: ends a running fade at once and the phase on the next counted frame. A skip in the
    /// first half of a fade runs the fade's pending work first, so no dawn and no saved phase is lost.
    /// </summary>
    public void NextEnvironment()
    {
        if (_changing)
        {
            if (!_changed || _curTime / _timeLerp < 0.5f) RunMidFade(_prevEnvironment);
            SetTint(_colorDf);
        }

        _changing = false;
        _curTime += SkipSeconds;
    }

    protected override void Update()
    {
        if (!_canCountUp) return;
        _curTime += Time.DeltaTime;
        if (_changing)
        {
            LerpSky(_prevEnvironment, _curEnvironment, (float)_curTime);
            return;
        }

        SetClock(_curEnvironment, _timeLerp + _timeChangeEnvironment - (float)_curTime);
        if (_curTime + TimeTolerance >= _timeChangeEnvironment)
        {
            _curTime = 0d;
            ChangeEnvironment();
        }
    }

    private void ChangeEnvironment()
    {
        TrackingEvent.EndDate(PartName(_curEnvironment));
        _prevEnvironment = _curEnvironment;
        _curEnvironment++;
        if (_curEnvironment >= _amountPart)
        {
            _curEnvironment = 0;
            if (DataManager.UserDayLog == 1) _data = SecondSetOrFallback();
        }

        _timeChangeEnvironment = Record(_curEnvironment).time;
        _changing = true;
    }

    private void LerpSky(int from, int to, float t)
    {
        var progress = t / _timeLerp;
        if (progress + TimeTolerance < 0.5f)
        {
            if (_changed) _changed = false;
            SetClock(from, _timeLerp - t);
            // The darkening is counted in whole seconds: the sky is darkest 0.5 s after the change.
            SetTint(Color.Lerp(_colorDf, _colorBlack, 2f * t));
            return;
        }

        if (!_changed) RunMidFade(from);
        SetClock(to, _timeLerp + _timeChangeEnvironment - t);
        SetTint(Color.Lerp(_colorBlack, _colorDf, (progress - 0.5f) * 2f));
        if (progress + TimeTolerance >= 1f) _changing = false;
    }

    /// <summary>The middle of a fade: the new phase is saved and applied, and a night that ends brings the dawn.</summary>
    private void RunMidFade(int from)
    {
        _changed = true;
        DataManager.UserEnvironment = _curEnvironment;
        if (_curEnvironment < _prevEnvironment) NextDay();
        ApplySky(Record(_curEnvironment));
        TrackingEvent.StartDate(PartName(_curEnvironment));
        if (_curEnvironment == (int)EnvironmentType.Day && DataManager.UserDayLog == 1) WorldLinks.Live(WorldLinks.Rating)?.ShowRate();
        if (from == (int)EnvironmentType.Day) AudioManager.Instance?.PlayDayToNight();
    }

    private void ApplySky(EnvironmentData record)
    {
        _skyboxMaterial = record.materialSky?.Copy() ?? new SkyMaterial();
        var settings = App.Current.RenderSettings;
        settings.FogColor = record.fogSetting.color;
        settings.FogStart = record.fogSetting.start;
        settings.FogEnd = record.fogSetting.end;
        SetTint(_colorDf);
        CheckRaiseAppear();
        AudioManager.Instance?.PlayBackground(MusicType.Gameplay, record.type);
    }

    private void CheckRaiseAppear()
    {
        if (DataManager.UserDayLog % 3 == 2) _nativeAppear = true;
        var night = _curEnvironment == (int)EnvironmentType.Night;
        WorldLinks.Live(WorldLinks.NightSwitch)?.ToNight(night);
        if (!_nativeAppear) return;
        if (night)
        {
            _nativeAppear = false;
            return;
        }

        Invoke(nameof(Noti1), 0.5f * _timeChangeEnvironment);
        Invoke(nameof(Noti2), 0.75f * _timeChangeEnvironment);
    }

    private void Noti1() => WorldLinks.Live(WorldLinks.Notices)?.ShowNoti(AttackWarningTerm, NotifyType.Warning);

    private void Noti2()
    {
        WorldLinks.Live(WorldLinks.Notices)?.ShowNoti(NightComingTerm, NotifyType.Normal);
        _nativeAppear = false;
    }

    private void NextDay()
    {
        DataManager.UserDay += 1;
        DataManager.UserDayLog += 1;
        WorldLinks.Live(WorldLinks.Weather)?.ChangeWeather(DataManager.UserDayLog);
        WorldLinks.Live(WorldLinks.Enemies)?.IncStrong();
        WorldLinks.Live(WorldLinks.World)?.RestoreTree();
        WorldLinks.Live(WorldLinks.Notices)?.ShowNextDay(DataManager.GetCountBedBuilding(), DataManager.GetCountRecusedKid());
    }

    /// <summary>Writes the sky material's "_Tint"; the scene's sky and ambient light follow it.</summary>
    private void SetTint(Color tint)
    {
        _tint = tint;
        _skyboxMaterial.tint = tint;
        SkyLook.Apply(_skyboxMaterial, App.Current.RenderSettings);
    }

    private static void SetClock(int phase, float seconds) => WorldLinks.Live(WorldLinks.DayClock)?.SetTime(phase, seconds);

    private static string PartName(int phase) => phase != 0 ? "night" : "day";

    private EnvironmentData Record(int phase)
    {
        var type = (EnvironmentType)phase;
        if (_data.TryGetValue(type, out var record)) return record;
        if (_firstSet.TryGetValue(type, out record) || _secondSet.TryGetValue(type, out record)) return record;
        return FallbackRecord(type);
    }

    /// <summary>Reads both sets and reports every phase a set lacks, once per load.</summary>
    private void LoadSets()
    {
        if (environmentData is null)
        {
            DebugLogger.LogError(this, "Null environment data");
            _firstSet = new Dictionary<EnvironmentType, EnvironmentData>();
            _secondSet = new Dictionary<EnvironmentType, EnvironmentData>();
            return;
        }

        _firstSet = environmentData.GetDicEnvironmentData();
        _secondSet = environmentData.GetDicEnvironmentData2();
        Validate(_firstSet, "first");
        Validate(_secondSet, "second");
    }

    private void Validate(Dictionary<EnvironmentType, EnvironmentData> set, string which)
    {
        foreach (var phase in Enum.GetValues<EnvironmentType>())
        {
            if (!set.TryGetValue(phase, out var record)) DebugLogger.LogError(this, $"Null environment data {phase} in the {which} set");
            else if (record.materialSky is null) DebugLogger.LogError(this, $"Null sky material {phase} in the {which} set");
        }
    }

    private Dictionary<EnvironmentType, EnvironmentData> FirstSetOrFallback() => IsComplete(_firstSet) || !IsComplete(_secondSet) ? _firstSet : _secondSet;

    private Dictionary<EnvironmentType, EnvironmentData> SecondSetOrFallback() => IsComplete(_secondSet) || !IsComplete(_firstSet) ? _secondSet : _firstSet;

    private bool IsComplete(Dictionary<EnvironmentType, EnvironmentData> set) => set.Count >= _amountPart && Enum.GetValues<EnvironmentType>().All(set.ContainsKey);

    private int SavedPhase()
    {
        var saved = DataManager.UserEnvironment;
        if (saved >= 0 && saved < _amountPart) return saved;
        DebugLogger.LogError(this, "Saved phase out of range " + saved);
        return (int)EnvironmentType.Day;
    }

    /// <summary>A plain phase for a world whose data has no row at all for it, so the clock still runs.</summary>
    private static EnvironmentData FallbackRecord(EnvironmentType type)
    {
        var night = type == EnvironmentType.Night;
        return new EnvironmentData
        {
            type = type,
            materialSky = night
                ? new SkyMaterial { name = "fallback_night", zenith = new Color(0.04f, 0.06f, 0.15f), horizon = new Color(0.12f, 0.16f, 0.29f), ground = new Color(0.05f, 0.06f, 0.08f) }
                : new SkyMaterial { name = "fallback_day" },
            fogSetting = night
                ? new FogSetting { color = new Color(0.06f, 0.08f, 0.14f), start = 10f, end = 45f }
                : new FogSetting { color = new Color(0.7f, 0.8f, 0.88f), start = 25f, end = 85f },
            time = night ? 150 : 240,
        };
    }
}
