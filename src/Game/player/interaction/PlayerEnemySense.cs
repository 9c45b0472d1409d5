using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>
/// A ring around the player's body that notices the enemies close enough to strike it, wherever they stand. The
/// reach sits in front of the feet, so an enemy beside or behind the player is close without being in reach; easy
/// mode turns the player toward the nearest one so that its swing can find it.
/// </summary>
public sealed class PlayerEnemySense : Behaviour
{
    public const string EnemyTag = "Enemy";

    public int layerRsNode = InteractionLayers.ResourceNodeMask;

    private readonly List<Kelvo_BaseResourceNode> _enemies = new();

    /// <summary>The enemies inside the ring, in order of arrival; the dead are dropped as they are met.</summary>
    public IReadOnlyList<Kelvo_BaseResourceNode> Enemies => _enemies;

    /// <summary>The living enemy nearest to <paramref name="from"/> on the ground, or none.</summary>
    public Kelvo_BaseResourceNode? Nearest(System.Numerics.Vector3 from)
    {
        Kelvo_BaseResourceNode? nearest = null;
        var best = float.MaxValue;
        for (var i = _enemies.Count - 1; i >= 0; i--)
        {
            var enemy = _enemies[i];
            if (!EngineObject.IsAlive(enemy) || enemy.IsDead || !enemy.GameObject.ActiveInHierarchy)
            {
                _enemies.RemoveAt(i);
                continue;
            }

            var distance = Mathf.GroundDistance(enemy.Transform.Position, from);
            if (distance > best) continue;
            best = distance;
            nearest = enemy;
        }

        return nearest;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (EnemyOf(other) is { } enemy && !_enemies.Contains(enemy)) _enemies.Add(enemy);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (EnemyOf(other) is { } enemy) _enemies.Remove(enemy);
    }

    protected override void OnDisable() => _enemies.Clear();

    private Kelvo_BaseResourceNode? EnemyOf(Collider other)
    {
        if ((layerRsNode & (1 << (other.Layer & 31))) == 0 || !other.CompareTag(EnemyTag)) return null;
        return other.GetComponent<Kelvo_BaseResourceNode>() ?? other.GetComponentInParent<Kelvo_BaseResourceNode>();
    }
}
