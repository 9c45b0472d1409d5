using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>
/// A place where enemies of one kind come out, a few at once, from their pool; it keeps the ones it spawned until
/// they die. Camps, houses and trigger zones use it for their guards, the enemy controller for the world's animals.
/// </summary>
public sealed class Kelvo_EnemySpawnPoint : Behaviour
{
    public EnemyType enemyType;
    public Transform? spawnPoint;
    public int amount = 1;

    private List<Kelvo_BaseEnemy> _enemies = new();
    private Action<Kelvo_BaseEnemy>? _actionEnemyDied;

    public EnemyType EnemyType => enemyType;

    /// <summary>The living enemies it spawned since its last <see cref="Init"/>.</summary>
    public IReadOnlyList<Kelvo_BaseEnemy> Enemies => _enemies;

    public void Init() => _enemies = new List<Kelvo_BaseEnemy>();

    /// <summary>One enemy of its kind, wandering around the point; null when the kind has no record or no pool.</summary>
    public Kelvo_BaseEnemy? SpawnEnemy()
    {
        var enemy = Kelvo_EnemyController.TakeEnemy(enemyType, idleAround: true);
        if (enemy is null) return null;
        enemy.OnDeath += OnEnemyDied;
        enemy.Spawn(spawnPoint ?? Transform);
        _enemies.Add(enemy);
        return enemy;
    }

    public List<Kelvo_BaseEnemy> SpawnAllEnemy()
    {
        var spawned = new List<Kelvo_BaseEnemy>();
        for (var i = 0; i < amount; i++)
        {
            if (SpawnEnemy() is { } enemy) spawned.Add(enemy);
        }

        return spawned;
    }

    /// <summary>Runs with each of its enemies that dies (a house drops its key by it).</summary>
    public void SetActionEnemyDie(Action<Kelvo_BaseEnemy>? callback) => _actionEnemyDied = callback;

    /// <summary>One of its enemies fell: forgotten, reported, and no longer listened to.</summary>
    public void OnEnemyDied(Kelvo_BaseEnemy enemy)
    {
        _enemies.Remove(enemy);
        _actionEnemyDied?.Invoke(enemy);
        enemy.OnDeath -= OnEnemyDied;
    }
}
