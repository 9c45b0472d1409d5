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

    public IEnvironmentSets? environmentData;

    private Dictionary<EnvironmentType, PhaseSettings> _data = new();
    private Dictionary<EnvironmentType, PhaseSettings> _firstSet = new();
    private Dictionary<EnvironmentType, PhaseSettings> _secondSet = new();
    private int _prevEnvironment;
    private int _curEnvironment;
    private float _curTime;
    private float _timeChangeEnvironment;
    private bool _canCountUp;
    private PhaseSettings _skyboxMaterial;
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

    public float CurTime => _curTime;

    public float PhaseLength => _timeChangeEnvironment;

    public float FadeLength => _timeLerp;

    /// <summary>The sky tint now: full light in a phase, darker through the first half of a fade.</summary>
    public Color Tint => _tint;

    /// <summary>The sky settings in use (a copy of the phase's record made at every change).</summary>
    public PhaseSettings Sky => _skyboxMaterial;

    /// <summary>True while the second set of settings is in use.</summary>
    public bool UsingSecondSet => ReferenceEquals(_data, _secondSet);

    public void Initialise()
    {
        _instance = this;
        _amountPart = Enum.GetValues<EnvironmentType>().Length;
        LoadSets();
        _data = DataManager.UserDayLog > 1 ? SecondSetOrFallback() : FirstSetOrFallback();
        _curEnvironment = SavedPhase();
        _timeChangeEnvironment = Record(_curEnvironment).Time;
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
            LerpSky(_prevEnvironment, _curEnvironment, _curTime);
            return;
        }

        SetClock(_curEnvironment, _timeLerp + _timeChangeEnvironment - _curTime);
        if (_curTime + TimeTolerance >= _timeChangeEnvironment)
        {
            _curTime = 0f;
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

        _timeChangeEnvironment = Record(_curEnvironment).Time;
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
        if (from == (int)EnvironmentType.Day) WorldLinks.Live(WorldLinks.Music)?.PlayDayToNight();
    }

    private void ApplySky(PhaseSettings record)
    {
        _skyboxMaterial = record;
        var settings = App.Current.RenderSettings;
        settings.FogColor = record.FogColor;
        settings.FogStart = record.FogStart;
        settings.FogEnd = record.FogEnd;
        SetTint(_colorDf);
        CheckRaiseAppear();
        WorldLinks.Live(WorldLinks.Music)?.PlayBackground(MusicType.Gameplay, record.Type);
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

    /// <summary>The sky tint; the scene's sky shows the phase's colour in full light and darkens with the tint.</summary>
    private void SetTint(Color tint)
    {
        _tint = tint;
        var sky = _skyboxMaterial.Sky;
        App.Current.RenderSettings.SkyTint = new Color(
            sky.R * tint.R / _colorDf.R,
            sky.G * tint.G / _colorDf.G,
            sky.B * tint.B / _colorDf.B,
            sky.A);
    }

    private static void SetClock(int phase, float seconds) => WorldLinks.Live(WorldLinks.DayClock)?.SetTime(phase, seconds);

    private static string PartName(int phase) => phase != 0 ? "night" : "day";

    private PhaseSettings Record(int phase)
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
            _firstSet = new Dictionary<EnvironmentType, PhaseSettings>();
            _secondSet = new Dictionary<EnvironmentType, PhaseSettings>();
            return;
        }

        _firstSet = new Dictionary<EnvironmentType, PhaseSettings>(environmentData.GetDicEnvironmentData());
        _secondSet = new Dictionary<EnvironmentType, PhaseSettings>(environmentData.GetDicEnvironmentData2());
        foreach (var phase in Enum.GetValues<EnvironmentType>())
        {
            if (!_firstSet.ContainsKey(phase)) DebugLogger.LogError(this, "Null environment data " + phase + " in the first set");
            if (!_secondSet.ContainsKey(phase)) DebugLogger.LogError(this, "Null environment data " + phase + " in the second set");
        }
    }

    private Dictionary<EnvironmentType, PhaseSettings> FirstSetOrFallback() => IsComplete(_firstSet) || !IsComplete(_secondSet) ? _firstSet : _secondSet;

    private Dictionary<EnvironmentType, PhaseSettings> SecondSetOrFallback() => IsComplete(_secondSet) || !IsComplete(_firstSet) ? _secondSet : _firstSet;

    private bool IsComplete(Dictionary<EnvironmentType, PhaseSettings> set) => set.Count >= _amountPart && Enum.GetValues<EnvironmentType>().All(set.ContainsKey);

    private int SavedPhase()
    {
        var saved = DataManager.UserEnvironment;
        if (saved >= 0 && saved < _amountPart) return saved;
        DebugLogger.LogError(this, "Saved phase out of range " + saved);
        return (int)EnvironmentType.Day;
    }

    /// <summary>A plain phase for a world whose data has no row at all for it, so the clock still runs.</summary>
    private static PhaseSettings FallbackRecord(EnvironmentType type) => type == EnvironmentType.Night
        ? new PhaseSettings(type, new Color(0.08f, 0.1f, 0.2f), new Color(0.05f, 0.06f, 0.12f), 10f, 45f, 120)
        : new PhaseSettings(type, new Color(0.55f, 0.75f, 0.95f), new Color(0.62f, 0.72f, 0.78f), 20f, 70f, 240);
}
