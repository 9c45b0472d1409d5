using System.Collections;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Enemies;

/// <summary>
/// Puts the world's animals out at their spots at each world load, from their pools, and replaces a killed one at
/// its spot 5 s (unscaled) after its death clip; makes them stronger at dawn; brings the boss out at night and sends it away by
/// day. The boss gets its record once per load.
/// </summary>
public sealed class EnemyPlacement : Behaviour, IWorldEnemies, IEnemyStrength
{
    public const float ReplaceDelay = 5f;

    public List<EnemySpot> spots = new();
    public Kelvo_BossEnemy? boss;

    private readonly Dictionary<Kelvo_BaseEnemy, EnemySpot> _living = new();

    public IReadOnlyCollection<Kelvo_BaseEnemy> Living => _living.Keys;

    public void Initialise()
    {
        _living.Clear();
        EnemyLinks.EnemyDied = OnEnemyDied;
        var data = Kelvo_GameController.Data;
        if (boss is not null && data is not null) boss.Initialise(data.EnemiesData.boss, true);
        foreach (var spot in spots)
        {
            for (var i = 0; i < spot.Amount; i++) SpawnAt(spot);
        }
    }

    public void ActiveBoss(bool active) => boss?.Active(active);

    public void IncStrong()
    {
        foreach (var enemy in _living.Keys) enemy.CheckStrong();
    }

    /// <summary>One animal of the spot's kind from its pool, alive, at the spot; null when its pool or record is missing.</summary>
    public Kelvo_BaseEnemy? SpawnAt(EnemySpot spot)
    {
        var data = Kelvo_GameController.Data?.GetEnemyData(spot.EnemyType);
        if (data is null) return null;
        var obj = Kelvo_ObjectPool.Instance?.GetEnemyObj(spot.EnemyType);
        var enemy = obj?.GetComponent<Kelvo_BaseEnemy>();
        if (enemy is null) return null;
        enemy.Initialise(data, true);
        enemy.Spawn(spot.Point);
        _living[enemy] = spot;
        return enemy;
    }

    protected override void Awake()
    {
        WorldLinks.EnemyWorld = this;
        WorldLinks.Enemies = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(WorldLinks.EnemyWorld, this)) WorldLinks.EnemyWorld = null;
        if (ReferenceEquals(WorldLinks.Enemies, this)) WorldLinks.Enemies = null;
        if (EnemyLinks.EnemyDied == OnEnemyDied) EnemyLinks.EnemyDied = null;
    }

    /// <summary>An enemy's death clip has ended: one of the world's animals is replaced; anything else is not ours.</summary>
    private void OnEnemyDied(Kelvo_BaseEnemy enemy)
    {
        if (!_living.Remove(enemy, out var spot)) return;
        StartCoroutine(Replace(spot));
    }

    private IEnumerator Replace(EnemySpot spot)
    {
        yield return new WaitForSecondsRealtime(ReplaceDelay);
        SpawnAt(spot);
    }
}
