using System.Collections;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>
/// The flashlight: button 1 switches its cone on and off while the saved battery lasts. A lit cone drains one unit
/// every 0.3 s (75 gives 22.5 s), saving at every multiple of 5, and holds the night boss still while it shines on it.
/// </summary>
public sealed class Kelvo_ToolFlashlight : ToolBehavior, IBatteryLight
{
    public const float DrainStep = 0.3f;
    public const int SaveEvery = 5;

    /// <summary>How far the beam tips toward the ground for each metre ahead, so it lights the path.</summary>
    public const float BeamDip = 0.15f;

    public GameObject? lightFade;
    public TriggerBox? triggerBox;

    private int _battery;
    private bool _onLight;
    private TaskHandle? _cdBattery;
    private Kelvo_FillBar? _fillBar;
    private readonly HashSet<Kelvo_BossEnemy> _litBosses = new();

    public int Battery => _battery;

    public bool IsLit => _onLight;

    public override int GetCountFunc => 2;

    public override FunctionType GetFunctionType(int informationIndex) =>
        informationIndex == 1 ? (_onLight ? FunctionType.LightOff : FunctionType.Light) : FunctionType.Throw;

    public override void ActionClicked(int actionIndex)
    {
        if (actionIndex == 1) OnInteract(Vector3.Zero);
        else if (actionIndex == 0) Throw();
    }

    public override void Initialise(ItemToolData data)
    {
        base.Initialise(data);
        _battery = DataManager.UserBattery;
        _fillBar = Kelvo_UIGame.Instance?.FillBarFlashlight;
        if (triggerBox is not null)
        {
            triggerBox.onTriggerEnter += OnLightEnter;
            triggerBox.onTriggerExit += OnLightExit;
        }

        lightFade?.SetActive(false);
    }

    public override void OnToolEnabled()
    {
        base.OnToolEnabled();
        ShowGauge();
        _fillBar?.Show();
        ToolChangeEventDefault(1);
    }

    /// <summary>Put away: a lit light goes out, stops draining and lets the boss go, or it would burn in the pocket.</summary>
    public override void OnToolDisabled()
    {
        base.OnToolDisabled();
        _fillBar?.Hide();
        ToolChangeEventDefault(0);
        if (_onLight) SwitchOff();
    }

    public override void OnInteract(Vector3 posClick)
    {
        if (_battery <= 0)
        {
            AudioManager.Instance?.PlayOutOfBattery();
            return;
        }

        AudioManager.Instance?.PlayChangeFlashlight();
        _onLight = !_onLight;
        lightFade?.SetActive(_onLight);
        StopDrain();
        if (_onLight) _cdBattery = StartCoroutine(Drain());
        else ReleaseBosses();
        Kelvo_UIGame.FuncActive(null, true);
        ActiveLight(_onLight);
    }

    /// <summary>The hand swings with the walk; the beam points where the player faces, tipped a little toward the ground.</summary>
    protected override void Update()
    {
        if (!_onLight || lightFade is null || Kelvo_PlayerBehavior.GetBehavior() is not { } player) return;
        var facing = player.Transform.Forward with { Y = 0f };
        if (facing.LengthSquared() > 0.0001f) lightFade.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(facing) - new Vector3(0f, BeamDip, 0f));
    }

    public void RestoreBattery()
    {
        _battery = IBatteryLight.FullBattery;
        ShowGauge();
        DataManager.UserBattery = _battery;
    }

    private IEnumerator Drain()
    {
        while (_battery > 0)
        {
            yield return new WaitForSeconds(DrainStep);
            _battery--;
            ShowGauge();
            if (_battery % SaveEvery == 0) DataManager.UserBattery = _battery;
        }

        _cdBattery = null;
        AudioManager.Instance?.PlayOutOfBattery();
        SwitchOff();
    }

    private void ShowGauge() => _fillBar?.SetPercent(Kelvo_FillBar.BatteryPercent(_battery));

    private void SwitchOff()
    {
        StopDrain();
        _onLight = false;
        lightFade?.SetActive(false);
        ReleaseBosses();
        ActiveLight(false);
        Kelvo_UIGame.FuncActive(null, true);
    }

    private void StopDrain()
    {
        if (_cdBattery is null) return;
        StopCoroutine(_cdBattery);
        _cdBattery = null;
    }

    /// <summary>The player's spot follows the light; going dark lets a stunned boss wake 3 s later.</summary>
    private static void ActiveLight(bool active)
    {
        Kelvo_PlayerBehavior.GetBehavior()?.ActiveLight(active);
        if (!active) (WorldLinks.Live(WorldLinks.Enemies) as Kelvo_EnemyController)?.NonStunBoss();
    }

    /// <summary>A cone hidden by a switch-off reports no exit, so the bosses it held are let go here.</summary>
    private void ReleaseBosses()
    {
        foreach (var boss in _litBosses)
        {
            if (IsAlive(boss)) boss.NonStun();
        }

        _litBosses.Clear();
    }

    private void OnLightEnter(Collider other)
    {
        if (!other.CompareTag(EnemyTemplates.EnemyTag)) return;
        var boss = other.GetComponentInParent<Kelvo_BossEnemy>();
        if (boss is null) return;
        _litBosses.Add(boss);
        boss.Stun();
    }

    private void OnLightExit(Collider other)
    {
        if (!other.CompareTag(EnemyTemplates.EnemyTag)) return;
        var boss = other.GetComponentInParent<Kelvo_BossEnemy>();
        if (boss is null || !_litBosses.Remove(boss)) return;
        boss.NonStun();
    }

    protected override void OnDestroy()
    {
        if (triggerBox is not null)
        {
            triggerBox.onTriggerEnter -= OnLightEnter;
            triggerBox.onTriggerExit -= OnLightExit;
        }

        base.OnDestroy();
    }
}
