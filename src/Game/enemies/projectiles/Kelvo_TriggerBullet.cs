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
        if (enemy is not null) Touch(enemy);
    }

    /// <summary>An enemy met on the way; only the first of a flight counts. True when this one does.</summary>
    public bool Touch(Kelvo_BaseEnemy enemy)
    {
        if (_trigger || bullet is null) return false;
        _trigger = true;
        bullet.FlyEnemy(enemy);
        return true;
    }
}
