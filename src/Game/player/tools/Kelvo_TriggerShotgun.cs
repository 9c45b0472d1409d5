using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Enemies;

namespace Campfire.Game.Player;

/// <summary>
/// The shotgun's cone: a trigger in front of the barrels lists the enemies that come into it. A shot hits those
/// still there, alive and out in the world, measured against the cone itself (the trigger only bounds it).
/// </summary>
public sealed class Kelvo_TriggerShotgun : Behaviour
{
    /// <summary>Metres the pellets carry.</summary>
    public const float Range = 7f;

    /// <summary>Degrees either side of the barrels' line.</summary>
    public const float HalfAngle = 35f;

    /// <summary>So close that the barrels' line no longer matters.</summary>
    public const float PointBlank = 1f;

    public Collider? myCollider;

    private readonly List<Transform> _enemies = new();

    public IReadOnlyList<Transform> Enemies => _enemies;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(EnemyTemplates.EnemyTag)) return;
        var enemy = other.Transform;
        if (!_enemies.Contains(enemy)) _enemies.Add(enemy);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(EnemyTemplates.EnemyTag)) _enemies.Remove(other.Transform);
    }

    /// <summary>Every listed enemy that is still in the cone, alive and out of its pool takes the full damage.</summary>
    public void TakeDamageEnemy(int damage)
    {
        _enemies.RemoveAll(e => e.IsDestroyed || !e.GameObject.ActiveInHierarchy);
        foreach (var transform in _enemies.ToArray())
        {
            var enemy = transform.GameObject.GetComponent<Kelvo_BaseEnemy>();
            if (enemy is null || enemy.IsDying || !InCone(transform.Position)) continue;
            enemy.TakeDamage(damage, true, string.Empty);
        }
    }

    public void Clear() => _enemies.Clear();

    /// <summary>Whether a point lies inside the cone, seen from above.</summary>
    public bool InCone(Vector3 point)
    {
        var apex = Transform.Position;
        var toPoint = new Vector2(point.X - apex.X, point.Z - apex.Z);
        var distance = toPoint.Length();
        if (distance > Range) return false;
        if (distance <= PointBlank) return true;
        var forward = Transform.Forward;
        var line = new Vector2(forward.X, forward.Z);
        if (line.LengthSquared() < 1e-6f) return false;
        var cosine = Vector2.Dot(Vector2.Normalize(line), toPoint / distance);
        return cosine >= MathF.Cos(HalfAngle * MathF.PI / 180f);
    }
}
