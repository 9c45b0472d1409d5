using System.Collections;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>
/// The player's bolt or bullet. Launched toward a point or along a muzzle, it flies straight at 16 m/s for up to
/// 5 s; once its trigger touches an enemy it flies on along the line to where that enemy stood, hits it when it
/// comes within 1 m (or when the enemy is gone) and gives up after 10 s. It goes back to its weapon's pool once.
/// </summary>
public sealed class Kelvo_BulletPool : Behaviour
{
    public const float Speed = 16f;
    public const float Lifetime = 5f;
    public const float HomingLifetime = 10f;
    public const float HitDistanceSquared = 1f;

    private ToolType _toolType;
    private int _dmg;
    private TaskHandle? _flight;
    private Kelvo_TriggerBullet? _tip;

    public ToolType ToolType => _toolType;

    public int Damage => _dmg;

    public bool Flying => _flight is { IsRunning: true };

    /// <summary>Fired toward an aim point.</summary>
    public void SetData(ToolType toolType, int dmg, Vector3 posFrom, Vector3 posTo)
    {
        Launch(toolType, dmg);
        Transform.Position = posFrom;
        var direction = Direction(posFrom, posTo);
        if (direction != Vector3.Zero) Transform.Rotation = Rotations.LookRotation(direction);
        StartFlight(Straight(direction));
    }

    /// <summary>Fired from a muzzle, along its forward direction.</summary>
    public void SetData(ToolType toolType, int dmg, Transform pos)
    {
        Launch(toolType, dmg);
        Transform.SetPositionAndRotation(pos.Position, pos.Rotation);
        StartFlight(Straight(pos.Forward));
    }

    /// <summary>The trigger touched an enemy: the line to it is fixed now and not followed later.</summary>
    public void FlyEnemy(Kelvo_BaseEnemy enemy)
    {
        StopFlight();
        var direction = Direction(Transform.Position, enemy.Transform.Position);
        if (direction != Vector3.Zero) Transform.Rotation = Rotations.LookRotation(direction);
        StartFlight(Homing(enemy, direction));
    }

    public void ReturnPool()
    {
        Kelvo_ObjectPool.Instance?.ReturnBullet(_toolType, GameObject);
        StopFlight();
    }

    protected override void OnDisable() => StopFlight();

    private void Launch(ToolType toolType, int dmg)
    {
        _toolType = toolType;
        _dmg = dmg;
        GameObject.SetActive(true);
    }

    private void StartFlight(IEnumerator flight)
    {
        StopFlight();
        _flight = StartCoroutine(flight);
    }

    private void StopFlight()
    {
        StopCoroutine(_flight);
        _flight = null;
    }

    private IEnumerator Straight(Vector3 direction)
    {
        var elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            if (elapsed >= Lifetime) break;
            var step = direction * Time.DeltaTime * Speed;

            // A slow frame moves the bullet further than an enemy is wide: whatever lies on the way is met here.
            if (EnemyOnTheWay(step) is { } enemy && Tip?.Touch(enemy) == true) yield break;
            Transform.Position += step;
        }

        ReturnPool();
    }

    private Kelvo_TriggerBullet? Tip => _tip ??= GetComponentInChildren<Kelvo_TriggerBullet>(true);

    private Kelvo_BaseEnemy? EnemyOnTheWay(Vector3 step)
    {
        var length = step.Length();
        if (length < 1e-6f) return null;
        var from = Tip?.Transform.Position ?? Transform.Position;
        var hits = PhysicsWorld.Current.RaycastAll(new Ray(from, step), length, LayerMask.Everything, QueryTriggerInteraction.Collide);
        foreach (var hit in hits)
        {
            var collider = hit.Collider;
            if (collider is null || !collider.GameObject.CompareTag(EnemyTemplates.EnemyTag)) continue;
            var enemy = collider.GameObject.GetComponent<Kelvo_BaseEnemy>();
            if (enemy is not null && enemy.GameObject.ActiveInHierarchy) return enemy;
        }

        return null;
    }

    private IEnumerator Homing(Kelvo_BaseEnemy enemy, Vector3 direction)
    {
        var elapsed = 0f;
        while (true)
        {
            var gone = !IsAlive(enemy) || !enemy.GameObject.ActiveInHierarchy;
            if (gone || Vector3.DistanceSquared(Transform.Position, enemy.Transform.Position) <= HitDistanceSquared)
            {
                if (IsAlive(enemy)) enemy.TakeDamage(_dmg, true, string.Empty);
                ReturnPool();
                yield break;
            }

            yield return null;
            elapsed += Time.DeltaTime;
            if (elapsed > HomingLifetime)
            {
                ReturnPool();
                yield break;
            }

            Transform.Position += UpToClosestApproach(direction * Time.DeltaTime * Speed, enemy.Transform.Position);
        }
    }

    /// <summary>The frame's move, cut short where the line passes nearest the target so that a long frame cannot skip it.</summary>
    private Vector3 UpToClosestApproach(Vector3 step, Vector3 target)
    {
        var length = step.Length();
        if (length < 1e-6f) return step;
        var along = Vector3.Dot(target - Transform.Position, step / length);
        return along > 0f && along < length ? step / length * along : step;
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var line = to - from;
        return line.LengthSquared() > 1e-10f ? Vector3.Normalize(line) : Vector3.Zero;
    }
}
