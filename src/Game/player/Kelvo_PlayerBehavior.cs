using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>
/// The player character: owns health, hunger, death and revival, forwards tool use, and hosts the two static
/// events through which tools drive the player's animator. The movement kit beside it moves the body.
/// </summary>
public sealed partial class Kelvo_PlayerBehavior : Kelvo_Character, Kelvo_ICharacter, IWeatherHost
{
    /// <summary>Base stats used when the data asset is missing, so the game still starts.</summary>
    public static readonly DataPlayer FallbackData = new(100, 5, 8, 100);

    private static Kelvo_PlayerBehavior? _playerBehavior;

    /// <summary>A point in front of the player at which blueprint ghosts aim.</summary>
    public Transform? posBuilding;

    /// <summary>While true every hit is ignored: the revive shield, or the cheat panel.</summary>
    public bool immortal;

    private readonly int _dmgSourceHungry = 10;
    private float _cacheTimeHungry;
    private DataPlayer _initData;
    private DataPlayer _curData;
    private IPlayerGauge? _fillHungry;
    private IPlayerGauge? _fillHealth;
    private bool _isRunning;
    private bool _isSprint;
    private bool _inited;
    private bool _isDead;

    static Kelvo_PlayerBehavior() => StaticResets.Register(ResetStatics);

    /// <summary>True while the player stands in the lit campfire's zone; written by the campfire.</summary>
    public static bool InCampfire { get; set; }

    public static Vector3 Position => GetBehavior()?.Transform.Position ?? Vector3.Zero;

    /// <summary>The worn skin; 0 is the default rig.</summary>
    public int idSkin { get; private set; }

    public Transform? PosBuilding => posBuilding;

    public bool IsPlayer => true;

    public bool IsDead => _isDead;

    public bool IsInited => _inited;

    public bool IsSprint => _isSprint;

    /// <summary>Whether a footstep loop is playing.</summary>
    public bool IsRunning => _isRunning;

    /// <summary>Current health, speeds and hunger.</summary>
    public DataPlayer CurData => _curData;

    /// <summary>The base stats; <c>hp</c> is the maximum health.</summary>
    public DataPlayer InitData => _initData;

    public static Kelvo_PlayerBehavior? GetBehavior() => EngineObject.IsAlive(_playerBehavior) ? _playerBehavior : null;

    /// <summary>Set-up, once per scene load.</summary>
    public void Initialise()
    {
        _playerBehavior = this;
        InitialiseMovement();
        _isRunning = false;
        InitialiseInteraction();
        playerGraphic?.Initialise(this);

        _initData = LoadPlayerData();
        if (DataManager.UserHungry < 0)
        {
            _curData = _initData;
            DataManager.UserHungry = _initData.hungry;
        }
        else
        {
            _curData = _initData;
            _curData.hungry = DataManager.UserHungry;
        }

        var hud = PlayerLinks.Live(PlayerLinks.Hud);
        if (hud is not null)
        {
            _fillHungry = hud.HungryGauge;
            _fillHungry?.SetFill(_curData.hungry / 100f);
            _fillHealth = hud.HealthGauge;
        }

        _isDead = false;
        SubscribeToolEvents();
        playerNotify?.Init();
        HookMovementDeath();
        StartWalking();
        _inited = true;
        ChangeSkinPlayer(PrefData.SkinIndex);
    }

    /// <summary>
    /// Puts on a skin: 0 is the default rig, any other the second rig in that skin. The movement states, the
    /// player's animator and the tools already made follow the rig that shows; the one motor stays.
    /// </summary>
    public void ChangeSkinPlayer(int skinId)
    {
        idSkin = skinId;
        playerGraphic?.ChangeSkin(skinId);
        if (playerStateMachine is Skins.Kelvo_StateMachineInitializer rigs)
        {
            rigs.ChangeSkin(skinId);
            if (rigs.Blackboard is { } blackboard)
            {
                _curAnimator = blackboard.Animator;
                _kinematicMotor = blackboard.Motor ?? _kinematicMotor;
            }
        }

        ReseatTools();
    }

    /// <summary>Receiver of an animation event; does nothing.</summary>
    public void EffectAttack()
    {
    }

    /// <summary>Dawn's weather for the new day log, shown around the player.</summary>
    public void ChangeWeather(int day) => GetComponentInChildren<Kelvo_Weather>(includeInactive: true)?.ChangeWeather(day);

    /// <summary>The cheer of a reward: chests, rescued children, refills and shop packs.</summary>
    public void PlayParCongratulation()
    {
        parCongratulation?.Play();
        PlayerLinks.CurrentSounds.PlayCongratulation();
    }

    protected override void Update()
    {
        if (!_inited || _isDead) return;
        UpdateHunger();
        UpdateFootsteps();
        UpdateNearestItem();
        UpdateEasyModeInteract();
    }

    protected override void OnDestroy()
    {
        UnsubscribeToolEvents();
        var sounds = PlayerLinks.CurrentSounds;
        sounds.PlayWalk(false);
        sounds.PlayRun(false);
        if (ReferenceEquals(_playerBehavior, this)) _playerBehavior = null;
    }

    private static DataPlayer LoadPlayerData()
    {
        if (PlayerLinks.PlayerData is { } source) return source();
        Log.Error("Kelvo_PlayerBehavior: Null data player");
        return FallbackData;
    }

    private static void ResetStatics()
    {
        _playerBehavior = null;
        InCampfire = false;
        OnToolChangeEvent = null;
        OnPlayAnimEvent = null;
    }
}
