using Campfire.Engine;
using Campfire.Engine.Physics;

namespace Campfire.Game.Enemies;

/// <summary>The tip of a bolt or bullet: the first enemy it touches in a flight is the one the projectile goes for.</summary>
public sealed class Kelvo_TriggerBullet : Behaviour
{
    public Kelvo_BulletPool? bullet;

    private bool _trigger;

    protected override void OnEnable() => _trigger = false;

    protected override void OnTriggerEnter(Collider other)
    {
        // A bolt waiting on the crossbow's seat is not under way yet.
        if (_trigger || bullet is null || !bullet.Flying || !other.GameObject.CompareTag(EnemyTemplates.EnemyTag)) return;
        var enemy = other.GameObject.GetComponent<Kelvo_BaseEnemy>();
        if (enemy is null) return;
        _trigger = true;
        bullet.FlyEnemy(enemy);
    }
}
