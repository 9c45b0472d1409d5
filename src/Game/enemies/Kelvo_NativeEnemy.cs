using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>
/// A native with a club. Natives of the world wander around their spawn point; raiders roam the camp. It stands
/// still to strike and walks on 2.5 s after the strike ends.
/// </summary>
public class Kelvo_NativeEnemy : Kelvo_BaseEnemy
{
    public const float AttackCompleteDelay = 0.5f;
    public const float RunSeconds = 2f;
    public const float RoamSampleRadius = 25f;

    /// <summary>How many roaming points a raider draws before it keeps its destination.</summary>
    public const int MaxRoamDraws = 30;

    public bool isAttacking;

    protected ICampZone? _campfire;
    protected float _distanceZoneCampfire;

    public override void Attack()
    {
        if (IsDying) return;
        base.Attack();
        isAttacking = true;
        if (agent is not null) agent.IsStopped = true;
    }

    public virtual void OnHitEnd() => Invoke(nameof(AttackCompleted), AttackCompleteDelay);

    public void AttackCompleted()
    {
        animator?.SetBool(ATTACK_TRIGGER, false);
        Invoke(nameof(RunComplete), RunSeconds);
    }

    public void RunComplete()
    {
        if (agent is null || !agent.IsOnNavMesh) return;
        agent.IsStopped = false;
        isAttacking = false;
    }

    public override void Die()
    {
        CancelInvoke(nameof(RunComplete));
        base.Die();
    }

    /// <summary>Wanders around its spawn point, or, for a raider, walks to random points of the camp.</summary>
    public override void MoveToRandom()
    {
        if (_idleAround)
        {
            base.MoveToRandom();
            return;
        }

        if (IsDying || agent is null || _campfire is null) return;
        if (agent.PathPending || agent.RemainingDistance > agent.StoppingDistance) return;
        agent.StoppingDistance = 0f;
        var centre = _campfire.Centre;
        for (var draw = 0; draw < MaxRoamDraws; draw++)
        {
            var x = centre.X + Uniform(-_distanceZoneCampfire, _distanceZoneCampfire);
            var z = centre.Z + Uniform(-_distanceZoneCampfire, _distanceZoneCampfire);
            if (SetDestinationNear(new Vector3(x, centre.Y, z), RoamSampleRadius)) return;
        }

        DebugLogger.LogError(this, "No walkable point to roam the camp");
    }

    protected float Uniform(float low, float high) => low + (float)Random.NextDouble() * (high - low);

    protected override void SetUp()
    {
        base.SetUp();
        RegisterCallbacks(withHits: true);
        OnHitEnded += OnHitEnd;
        _campfire = EnemyLinks.Camp;
        _distanceZoneCampfire = _campfire?.Radius ?? 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        died = false;
        isAttacking = false;
    }

    protected override void OnDestroy() => OnHitEnded -= OnHitEnd;
}
