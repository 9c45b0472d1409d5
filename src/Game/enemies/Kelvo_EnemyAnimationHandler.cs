using Campfire.Engine;

namespace Campfire.Game.Enemies;

/// <summary>Sits on the enemy's animated model and passes the clips' events, called by name, to the enemy.</summary>
public sealed class Kelvo_EnemyAnimationHandler : Behaviour
{
    public Kelvo_BaseEnemy? enemy;

    public void PlaySpawnParticle() => Relay(EnemyAnimationEventType.PlaySpawnParticle);

    public void SpawnEnded() => Relay(EnemyAnimationEventType.SpawnEnded);

    public void Hit() => Relay(EnemyAnimationEventType.Hit);

    public void HitEnded() => Relay(EnemyAnimationEventType.HitEnded);

    public void DropResourcesOnDeath() => Relay(EnemyAnimationEventType.DropResourcesOnDeath);

    public void PlayDeathParticle() => Relay(EnemyAnimationEventType.PlayDeathParticle);

    private void Relay(EnemyAnimationEventType type)
    {
        if (IsAlive(enemy)) enemy!.ReceiveAnimationEvent(type);
    }
}
