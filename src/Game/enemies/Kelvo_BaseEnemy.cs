using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Effects;
using Campfire.Engine.Navigation;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.Enemies;

/// <summary>
/// What every enemy shares: it is a node that tools hit and that drops loot, and a character that hurts the player.
/// It grows stronger with the day log, wanders around its spawn point and chases the player on the navigation
/// grid, shows the health bar while the player fights it, and dies through its death clip: the loot drops at the
/// clip's drop event and the enemy goes back to its pool one second after the clip ends. Its kind's state machine
/// starts when the spawn clip ends.
/// </summary>
public abstract partial class Kelvo_BaseEnemy : Kelvo_BaseResourceNode, Kelvo_ICharacter
{
    public static readonly int ATTACK_TRIGGER = Animator.StringToHash("Attack");
    public static readonly int SPEED_HASH = Animator.StringToHash("Speed");
    public static readonly int DIE_TRIGGER = Animator.StringToHash("Die");

    /// <summary>Seconds after the player's last hit before the health bar goes.</summary>
    public const float HideHealthDelay = 5f;

    /// <summary>How far from the spawn point a wander step may go: whole metres from -4 up to 3.</summary>
    public const int WanderLow = -4;
    public const int WanderHigh = 4;

    /// <summary>Turn rate toward the player, as a share of the way per second.</summary>
    public const float TurnRate = 5f;

    /// <summary>The day log from which enemies stop growing stronger.</summary>
    public const float StrongestDay = 20f;

    protected Dictionary<EnemyAnimationEventType, Action> animationCallbacks = new();

    public bool died;
    public Animator? animator;
    public NavAgent? agent;
    public Transform? parentIndicator;
    public ParticleSystem? parDeath;

    protected IStateMachine? stateMachine;
    protected float _curSpeed = -1f;
    protected bool _idleAround = true;
    protected EnemyData? _curData;
    protected float _offset;
    protected string _nameKill = "enemy";
    protected IEnemyHealthBar? _curHealthBehavior;

    private GameObject? _curHealthObject;
    private bool _setUp;

    public event Action<Kelvo_BaseEnemy>? OnDeath;

    public event Action? OnHitEnded;

    public Transform? SpawnPoint { get; set; }

    public EnemyData? CurData => _curData;

    public float CurSpeed => _curSpeed;

    /// <summary>The day-scaled extra reach of a landed hit.</summary>
    public float Offset => _offset;

    public bool IdleAround => _idleAround;

    public bool IsPlayer => false;

    /// <summary>The bar shown for the player's hits, or none.</summary>
    public GameObject? HealthBarObject => _curHealthObject;

    /// <summary>Dying or dead: health spent. A fresh initialisation brings it back.</summary>
    public bool IsDying => _curHp <= 0 || _isDead;

    public IStateMachine? StateMachine => stateMachine;

    /// <summary>Stores the kind's record and makes the enemy alive at full health, with today's strength.</summary>
    public void Initialise(EnemyData enemyData, bool idleAround)
    {
        _curData = enemyData;
        _isDead = false;
        hp = enemyData.hp;
        CheckStrong();
        Transform.LocalScale = Vector3.One;
        _idleAround = idleAround;
        Initialise();
    }

    /// <summary>Puts the enemy out at a point and lets it walk.</summary>
    public void Spawn(Transform spawnPoint)
    {
        SpawnPoint = spawnPoint;
        Transform.Position = spawnPoint.Position;
        GameObject.SetActive(true);
        agent?.Warp(spawnPoint.Position);
        Normal();
    }

    /// <summary>Speed and reach grow linearly with the day log up to the 20th day: +25 % speed, +50 % reach.</summary>
    public void CheckStrong()
    {
        if (_curData is null)
        {
            DebugLogger.LogError(this, "Null data enemy to strengthen");
            return;
        }

        var t = System.Math.Min(DataManager.UserDayLog / StrongestDay, 1f);
        _curSpeed = _curData.baseSpeed * (1f + 0.25f * t);
        _offset = _curData.offset * (1f + 0.5f * t);
        if (agent is not null) agent.Speed = _curSpeed;
    }

    public override bool CheckToolHandle(ToolBehavior tool, bool isPlayer)
    {
        TakeDamage(tool.Damage, isPlayer, string.Empty);
        return true;
    }

    public override void ReturnObj() => Kelvo_ObjectPool.Instance?.ReturnEnemy(GameObject);

    /// <summary>Calls what the kind registered for the event; an event without a callback is ignored.</summary>
    public void ReceiveAnimationEvent(EnemyAnimationEventType type)
    {
        if (animationCallbacks.TryGetValue(type, out var callback)) callback();
    }

    public virtual void PlaySpawnParticle()
    {
    }

    public virtual void OnSpawnAnimationEnded() => stateMachine?.StartMachine();

    public virtual void HitEnded() => OnHitEnded?.Invoke();

    public virtual void SpawnDrop()
    {
        parDeath?.Play();
        Harvest();
    }

    public virtual void PlayDeathAnimation() => Died();

    /// <summary>Turns part of the way toward a point on the ground plane.</summary>
    public void TurnToward(Vector3 point, float share)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-10f) return;
        var wanted = Rotations.LookRotation(flat);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, System.Math.Clamp(share, 0f, 1f));
    }

    /// <summary>Straight-line distance to the player; infinite without one.</summary>
    public float DistanceToPlayer()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        return player is null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, player.Transform.Position);
    }

    /// <summary>The kind's own set-up, once, when the object is first switched on.</summary>
    protected virtual void SetUp()
    {
        stateMachine = GetComponent<IStateMachine>();
        animationCallbacks = new Dictionary<EnemyAnimationEventType, Action>();
    }

    /// <summary>The callbacks every kind registers; the rabbit leaves out the attack's two.</summary>
    protected void RegisterCallbacks(bool withHits)
    {
        animationCallbacks[EnemyAnimationEventType.SpawnEnded] = OnSpawnAnimationEnded;
        animationCallbacks[EnemyAnimationEventType.PlaySpawnParticle] = PlaySpawnParticle;
        animationCallbacks[EnemyAnimationEventType.PlayDeathParticle] = PlayDeathAnimation;
        animationCallbacks[EnemyAnimationEventType.DropResourcesOnDeath] = SpawnDrop;
        if (!withHits) return;
        animationCallbacks[EnemyAnimationEventType.Hit] = OnHit;
        animationCallbacks[EnemyAnimationEventType.HitEnded] = HitEnded;
    }

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        SetUp();
    }

    protected override void Update()
    {
        if (animator is null || agent is null) return;
        var speed = agent.Speed;
        animator.SetFloat(SPEED_HASH, speed > 0f ? agent.Velocity.Length() / speed : 0f);
    }

    /// <summary>
    /// Switched off (back in its pool, or hidden): a pending return is cancelled and its machine stands still
    /// without ending its state, so a reused enemy does nothing until its spawn clip starts the machine again.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        (stateMachine as IHaltable)?.Halt();
    }

    protected void RaiseDeath() => OnDeath?.Invoke(this);
}
