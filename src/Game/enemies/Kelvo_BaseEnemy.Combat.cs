using System.Numerics;
using Campfire.Engine.Navigation;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;

namespace Campfire.Game.Enemies;

public abstract partial class Kelvo_BaseEnemy
{
    /// <summary>Walking speed, moving again. A dying enemy stays still.</summary>
    public virtual void Normal()
    {
        if (IsDying || agent is null) return;
        agent.Speed = _curSpeed;
        if (agent.IsOnNavMesh) agent.IsStopped = false;
    }

    public virtual void SetSpeed(float speed)
    {
        if (IsDying || agent is null) return;
        agent.Speed = speed;
    }

    /// <summary>A wander step once the last one has arrived: a whole-metre point near the spawn point.</summary>
    public virtual void MoveToRandom()
    {
        if (IsDying || agent is null || SpawnPoint is null) return;
        if (agent.RemainingDistance > agent.StoppingDistance) return;
        var x = Random.Next(WanderLow, WanderHigh);
        var z = Random.Next(WanderLow, WanderHigh);
        agent.StoppingDistance = 1f;
        agent.SetDestination(SpawnPoint.Position + new Vector3(x, 0f, z));
    }

    /// <summary>A chase step: half a metre short of the player.</summary>
    public virtual void MoveToPlayer()
    {
        if (IsDying || agent is null) return;
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null) return;
        var target = player.Transform.Position;
        var toPlayer = target - agent.Transform.Position;
        var direction = toPlayer.LengthSquared() > 1e-10f ? Vector3.Normalize(toPlayer) : Vector3.Zero;
        agent.StoppingDistance = 1f;
        agent.SetDestination(target - direction * 0.5f);
    }

    /// <summary>Starts the attack clip; its events land the hit.</summary>
    public virtual void Attack()
    {
        if (IsDying) return;
        animator?.SetBool(ATTACK_TRIGGER, true);
    }

    /// <summary>The attack clip's hit: lands when the player stands strictly within reach.</summary>
    public virtual void OnHit()
    {
        if (_curData is null) return;
        if (DistanceToPlayer() < _curData.rangeAttack + _offset) Hitted();
    }

    public virtual void Hitted()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null || _curData is null) return;
        player.TakeDamage(_curData.dmg, false, _nameKill);
    }

    /// <summary>
    /// A hit of <paramref name="dmg"/>. Only the player's hits show the bar, which stays up until 5 s after the
    /// last of them; other hits (traps, bots) lower the health alone. A spent enemy or a switched-off one
    /// ignores hits.
    /// </summary>
    public override void TakeDamage(int dmg, bool isPlayer, string killBy)
    {
        if (_curHp <= 0) return;
        EffectAttack();
        if (!GameObject.ActiveInHierarchy) return;
        if (!isPlayer)
        {
            _curHp -= dmg;
            if (_curHp <= 0) Die();
            return;
        }

        var bar = ShowHealthBar();
        if (bar is not null)
        {
            if (bar.CurrentHealth != _curHp) bar.CurrentHealth = _curHp;
            _curHp = bar.Subtract(dmg);
        }
        else
        {
            _curHp = System.Math.Max(0, _curHp - dmg);
        }

        if (_curHp <= 0) Die();
        CancelInvoke(nameof(WaitHideHealth));
        Invoke(nameof(WaitHideHealth), HideHealthDelay);
    }

    /// <summary>Gives the health bar back, if one is shown.</summary>
    public virtual void WaitHideHealth()
    {
        if (_curHealthObject is null) return;
        Kelvo_IndicatorController.Instance?.HideHealth(_curHealthObject);
        _curHealthObject = null;
        _curHealthBehavior = null;
    }

    /// <summary>Health spent: it stops, plays its death clip and tells whoever listens.</summary>
    public virtual void Die()
    {
        died = true;
        if (agent is not null) agent.IsStopped = true;
        animator?.SetTrigger(DIE_TRIGGER);
        RaiseDeath();
    }

    /// <summary>The death clip has ended: dead, the bar given back, the player told, back to the pool in 1 s.</summary>
    public override void Died()
    {
        base.Died();
        WaitHideHealth();
        Kelvo_EnemyController.OffEnemyEvent?.Invoke(this);
        Kelvo_PlayerBehavior.GetBehavior()?.OnResourceNodeOutsideRangeOrCompleted(this);
        CancelInvoke(nameof(WaitHideHealth));
    }

    /// <summary>The nearest walkable point within <paramref name="radius"/> of a point becomes the destination.</summary>
    protected bool SetDestinationNear(Vector3 target, float radius)
    {
        if (agent is null || !NavigationSystem.Current.SamplePosition(target, radius, out var sample)) return false;
        agent.SetDestination(sample.Position);
        return true;
    }

    private IEnemyHealthBar? ShowHealthBar()
    {
        if (_curHealthBehavior is not null) return _curHealthBehavior;
        var indicators = Kelvo_IndicatorController.Instance;
        if (indicators is null || _curData is null) return null;
        var obj = indicators.DisplayHealth(parentIndicator ?? Transform);
        if (obj is null) return null;
        var bar = obj.GetComponent<IEnemyHealthBar>();
        if (bar is null)
        {
            DebugLogger.LogError(this, "Null health on the health bar");
            indicators.HideHealth(obj);
            return null;
        }

        _curHealthObject = obj;
        _curHealthBehavior = bar;
        bar.Initialise(_curHp, _curData.hp);
        return _curHealthBehavior;
    }
}
