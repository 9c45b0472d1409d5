using System.Collections;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.Enemies;

/// <summary>
/// An archer's arrow: aimed once at the player's chest, it flies straight at 11 m/s. Touching the player it asks
/// its archer for the hit (which lands only while the player is within the archer's reach). Its flight ends when
/// it strikes, when it is switched off and after 5 s, and it goes back to its pool once.
/// </summary>
public sealed class Kelvo_ArrowEnemy : Behaviour, IEnemyArrow
{
    public const float Speed = 11f;
    public const float Lifetime = 5f;
    public const float AimHeight = 0.3f;

    private Kelvo_BaseEnemy? _enemy;
    private bool _trigger;
    private TaskHandle? _flight;

    public void SetData(Kelvo_BaseEnemy shooter, Vector3 posFrom)
    {
        _enemy = shooter;
        GameObject.SetActive(true);
        _trigger = false;
        Transform.Position = posFrom;
        var player = Kelvo_PlayerBehavior.GetBehavior();
        var target = (player?.Transform.Position ?? posFrom) + Vector3.UnitY * AimHeight;
        var line = target - posFrom;
        var direction = line.LengthSquared() > 1e-10f ? Vector3.Normalize(line) : Vector3.Zero;
        if (direction != Vector3.Zero) Transform.Rotation = Rotations.LookRotation(direction);
        AudioManager.Instance?.PlayCrossbowAttack();
        StopCoroutine(_flight);
        _flight = StartCoroutine(Fly(direction));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_trigger || !other.GameObject.CompareTag(PlayerBuilder.PlayerTag)) return;
        _trigger = true;
        if (IsAlive(_enemy)) _enemy!.OnHit();
        ReturnPool();
    }

    protected override void OnDisable()
    {
        StopCoroutine(_flight);
        _flight = null;
    }

    private IEnumerator Fly(Vector3 direction)
    {
        var elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            if (elapsed >= Lifetime) break;
            Transform.Position += direction * Time.DeltaTime * Speed;
        }

        _flight = null;
        ReturnPool();
    }

    private void ReturnPool()
    {
        StopCoroutine(_flight);
        _flight = null;
        Kelvo_ObjectPool.Instance?.Return(GameObject);
    }
}
