using System.Collections;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Navigation;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>
/// The night's beast, one object of the scene that no pool holds. It comes out at a spawn point every night and
/// hunts the player, is stunned for 3 s when it walks into the burning camp and while the flashlight holds it,
/// keeps away from the camp while the player is inside, and walks off at dawn. Killed, it is gone at once and
/// comes back at full health the next night.
/// </summary>
public sealed class Kelvo_BossEnemy : Kelvo_BaseEnemy
{
    public static readonly int STUN_BOOL = Animator.StringToHash("Stun");

    public const float AttackCompleteDelay = 0.5f;
    public const float RunSeconds = 2.083f;
    public const float StunSeconds = 3f;
    public const float HideSeconds = 5f;
    public const float FirstNightStoppingDistance = 6f;
    public const float NearCampMargin = 5f;
    public const float OutOfCampMargin = 2f;
    public const float FarDistance = 60f;
    public const float FarSampleRadius = 2f;
    public const float SpawnSampleRadius = 1f;

    /// <summary>How many spawn points it draws before it takes the first one.</summary>
    public const int MaxSpawnDraws = 30;

    public bool isAttacking;
    public bool nearCampfire;
    public bool inCampfire;
    public bool stun;
    public bool hide;
    public float timeChase;
    public Transform[] posSpawn = Array.Empty<Transform>();

    private Vector3 _tempDistance;
    private ICampZone? _campfire;
    private TaskHandle? _unStun;

    /// <summary>How near the camp's centre the boss counts as near: the camp's radius and 5 m more.</summary>
    public float DistanceIdleCampfire => (_campfire?.Radius ?? 0f) + NearCampMargin;

    public bool InAttackRange() => _curData is not null && DistanceToPlayer() <= _curData.rangeAttack;

    public override void Attack()
    {
        if (IsDying) return;
        base.Attack();
        isAttacking = true;
        if (agent is not null) agent.IsStopped = true;
    }

    public void OnHitEnd() => Invoke(nameof(AttackCompleted), AttackCompleteDelay);

    public void AttackCompleted()
    {
        animator?.SetBool(ATTACK_TRIGGER, false);
        Invoke(nameof(RunComplete), RunSeconds);
    }

    public void RunComplete()
    {
        Resume();
        isAttacking = false;
    }

    public override void OnHit()
    {
        base.OnHit();
        AudioManager.Instance?.PlayEnemyAttack();
    }

    public override void Hitted()
    {
        base.Hitted();
        EnemyLinks.Live(EnemyLinks.Overlays)?.HitClaw();
    }

    /// <summary>Held still: the burning camp or the flashlight's beam.</summary>
    public void Stun()
    {
        stun = true;
        animator?.SetBool(STUN_BOOL, true);
        if (agent is not null) agent.IsStopped = true;
        StopCoroutine(_unStun);
        _unStun = null;
    }

    /// <summary>Starts the 3 s until the stun wears off; only while the boss is out.</summary>
    public void NonStun()
    {
        if (!GameObject.ActiveInHierarchy) return;
        StopCoroutine(_unStun);
        _unStun = StartCoroutine(UnStun());
    }

    /// <summary>Night (true): out at a spawn point, alive. Day (false): off to hide, or gone at once if it died tonight.</summary>
    public void Active(bool active)
    {
        if (active) ComeOut();
        else GoHide();
    }

    /// <summary>Heads for one of its spawn points; 5 s later it is gone.</summary>
    public void RunHide()
    {
        if (agent is null || posSpawn.Length == 0) return;
        agent.StoppingDistance = 0f;
        var point = posSpawn[Random.Next(posSpawn.Length)];
        if (point is not null) agent.SetDestination(point.Position);
        Invoke(nameof(HideEnded), HideSeconds);
    }

    public void HideEnded()
    {
        GameObject.SetActive(false);
        hide = false;
    }

    /// <summary>Walks out of the camp to a random point within its radius and 2 m more of the centre.</summary>
    public void MoveOutCampfire()
    {
        if (IsDying || agent is null || _campfire is null) return;
        if (agent.RemainingDistance > agent.StoppingDistance) return;
        var reach = _campfire.Radius + OutOfCampMargin;
        var centre = _campfire.Centre;
        agent.StoppingDistance = 1f;
        agent.SetDestination(centre + new Vector3(Uniform(-reach, reach), 0f, Uniform(-reach, reach)));
    }

    /// <summary>Heads 60 m from the world's centre on the side away from the player.</summary>
    public void MoveFarCampfire()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (IsDying || agent is null || player is null) return;
        var away = Transform.Position - player.Transform.Position;
        var direction = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : Vector3.Zero;
        if (!NavigationSystem.Current.SamplePosition(direction * FarDistance, FarSampleRadius, out var sample)) return;
        agent.StoppingDistance = 1f;
        agent.SetDestination(sample.Position);
    }

    public override void Died()
    {
        CancelInvoke(nameof(RunComplete));
        base.Died();
        Active(false);
    }

    protected override void SetUp()
    {
        base.SetUp();
        RegisterCallbacks(withHits: true);
        OnHitEnded += OnHitEnd;
        _campfire = EnemyLinks.Camp;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Resume();
        isAttacking = false;
    }

    protected override void Update()
    {
        base.Update();
        CheckCampfire();
    }

    protected override void OnDisable()
    {
        WaitHideHealth();
        Kelvo_PlayerBehavior.GetBehavior()?.OnResourceNodeOutsideRangeOrCompleted(this);
        base.OnDisable();
        CancelInvoke(nameof(AttackCompleted));
        CancelInvoke(nameof(RunComplete));
    }

    protected override void OnDestroy() => OnHitEnded -= OnHitEnd;

    private void CheckCampfire()
    {
        if (_campfire is null || _campfire.Fuel <= 0)
        {
            inCampfire = false;
            nearCampfire = false;
            return;
        }

        _tempDistance = Transform.Position - _campfire.Centre;
        _tempDistance.Y = 0f;
        var distance = _tempDistance.Length();
        var radius = _campfire.Radius;
        if (distance <= radius)
        {
            if (!inCampfire)
            {
                inCampfire = true;
                Stun();
                NonStun();
            }

            nearCampfire = true;
            return;
        }

        inCampfire = false;
        nearCampfire = distance <= radius + NearCampMargin;
    }

    private void ComeOut()
    {
        if (agent is not null) agent.StoppingDistance = DataManager.UserDayLog > 0 && _curData is not null ? _curData.rangeAttack : FirstNightStoppingDistance;
        hide = false;
        // Health spent, whether the boss died last night or dawn came in its death clip: alive again.
        if (_curHp <= 0) Initialise();
        var point = DrawSpawnPoint();
        if (point is not null)
        {
            SpawnPoint = point.Value.Spot;
            Transform.Position = point.Value.Position;
        }

        GameObject.SetActive(true);
    }

    private void GoHide()
    {
        hide = true;
        if (stun)
        {
            stun = false;
            Resume();
            animator?.SetBool(STUN_BOOL, false);
        }

        StopCoroutine(_unStun);
        _unStun = null;
        if (!died) return;
        died = false;
        GameObject.SetActive(false);
    }

    private (Transform Spot, Vector3 Position)? DrawSpawnPoint()
    {
        if (posSpawn.Length == 0)
        {
            DebugLogger.LogError(this, "Null boss spawn points");
            return null;
        }

        var navigation = NavigationSystem.Current;
        for (var draw = 0; draw < MaxSpawnDraws; draw++)
        {
            var spot = posSpawn[Random.Next(posSpawn.Length)];
            if (spot is not null && navigation.SamplePosition(spot.Position, SpawnSampleRadius, out var sample)) return (spot, sample.Position);
        }

        DebugLogger.LogError(this, "No walkable boss spawn point; the first one is used");
        return posSpawn[0] is { } first ? (first, first.Position) : null;
    }

    private void Resume()
    {
        if (agent is not null && agent.IsOnNavMesh) agent.IsStopped = false;
    }

    private float Uniform(float low, float high) => low + (float)Random.NextDouble() * (high - low);

    private IEnumerator UnStun()
    {
        yield return null;
        var waited = 0f;
        while (true)
        {
            waited += Time.DeltaTime;
            if (waited >= StunSeconds) break;
            yield return null;
        }

        stun = false;
        Resume();
        animator?.SetBool(STUN_BOOL, false);
        _unStun = null;
    }
}
