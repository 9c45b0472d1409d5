using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>
/// A biting animal (wolves, bears, the elephant): chases the player who comes close, bites once, runs off 0.5 s
/// after the bite toward a point beyond its spawn point away from the player, and comes back 2 s later. Half of
/// the hits it takes send it running for 4 s.
/// </summary>
public class Kelvo_WolfEnemy : Kelvo_BaseEnemy
{
    public const float AttackCompleteDelay = 0.5f;
    public const float RunSeconds = 2f;
    public const float BreakOffSeconds = 4f;
    public const float RunSpeedFactor = 2.5f;
    public const float RunDistance = 7f;
    public const float RunSampleRadius = 15f;

    public bool isChase;
    public bool isAttacking;
    public bool isAttackRun;

    public override void Attack()
    {
        if (IsDying) return;
        base.Attack();
        isAttacking = true;
    }

    public override void OnHit()
    {
        base.OnHit();
        AudioManager.Instance?.PlayWolfAttack();
    }

    public override void Hitted()
    {
        base.Hitted();
        EnemyLinks.Live(EnemyLinks.Overlays)?.HitBite();
    }

    public void OnHitEnd() => Invoke(nameof(AttackCompleted), AttackCompleteDelay);

    public void AttackCompleted()
    {
        isAttackRun = true;
        animator?.SetBool(ATTACK_TRIGGER, false);
        Invoke(nameof(RunComplete), RunSeconds);
    }

    public void RunComplete()
    {
        isAttacking = false;
        isAttackRun = false;
    }

    /// <summary>Runs off at 2.5 times its speed toward 7 m beyond its spawn point, on the side away from the player.</summary>
    public void AttackRunHide()
    {
        isChase = false;
        SetSpeed(RunSpeedFactor * _curSpeed);
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (IsDying || player is null || SpawnPoint is null) return;
        var away = Transform.Position - player.Transform.Position;
        var direction = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : Vector3.Zero;
        SetDestinationNear(SpawnPoint.Position + RunDistance * direction, RunSampleRadius);
    }

    public override void TakeDamage(int dmg, bool isPlayer, string killBy)
    {
        base.TakeDamage(dmg, isPlayer, killBy);
        if (Random.NextDouble() < 0.5) return;
        CancelInvoke(nameof(AttackCompleted));
        CancelInvoke(nameof(RunComplete));
        isAttackRun = true;
        Invoke(nameof(RunComplete), BreakOffSeconds);
    }

    public override void Die()
    {
        CancelInvoke(nameof(RunComplete));
        base.Die();
    }

    protected override void SetUp()
    {
        base.SetUp();
        RegisterCallbacks(withHits: true);
        OnHitEnded += OnHitEnd;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isChase = false;
        isAttacking = false;
        isAttackRun = false;
        CancelInvoke(nameof(AttackCompleted));
        CancelInvoke(nameof(RunComplete));
    }

    protected override void OnDestroy() => OnHitEnded -= OnHitEnd;
}
