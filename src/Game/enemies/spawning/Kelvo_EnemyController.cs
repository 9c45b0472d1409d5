using System.Collections;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Enemies;

/// <summary>
/// The world's enemies: it fills the world with the animals of its spawn points at each world load, keeps every
/// living enemy it knows in one of three groups, replaces each killed animal of the world 5 s (unscaled) after its
/// death at a random spawn point of its kind, makes them all stronger at dawn, switches the boss with the phase
/// and sends the night raids to the camp.
/// </summary>
public sealed class Kelvo_EnemyController : Behaviour, IWorldEnemies, IEnemyStrength
{
    public const float ReplaceDelay = 5f;

    /// <summary>With this many raiders alive no raid comes.</summary>
    public const int RaiderCap = 20;

    public const string NativesComingTerm = "The natives are coming to your camp";

    private static Action<Kelvo_BaseEnemy>? _offEnemyEvent;

    public Kelvo_EnemySpawnPoint[] enemySpawnPoints = Array.Empty<Kelvo_EnemySpawnPoint>();
    public Kelvo_BossEnemy? boss;
    public Transform? posNative;

    private readonly Dictionary<Kelvo_BaseEnemy, EnemyGroup> _enemyGroupMap = new();
    private readonly HashSet<Kelvo_BaseEnemy> _enemies = new();
    private readonly HashSet<Kelvo_BaseEnemy> _enemiesBuilding = new();
    private readonly HashSet<Kelvo_BaseEnemy> _enemiesCampfire = new();
    private readonly Dictionary<EnemyType, List<Kelvo_EnemySpawnPoint>> _dicEnemies = new();
    private int _pendingReplacements;

    static Kelvo_EnemyController() => StaticResets.Register(() => _offEnemyEvent = null);

    /// <summary>Raised by every enemy whose death clip has ended; the controller of the loaded world listens.</summary>
    public static Action<Kelvo_BaseEnemy>? OffEnemyEvent
    {
        get => _offEnemyEvent;
        set => _offEnemyEvent = value;
    }

    /// <summary>The draws of the replacement's spawn point; a test gives it a seed.</summary>
    public Random Random { get; set; } = new();

    public IReadOnlyCollection<Kelvo_BaseEnemy> Normal => _enemies;

    public IReadOnlyCollection<Kelvo_BaseEnemy> Building => _enemiesBuilding;

    public IReadOnlyCollection<Kelvo_BaseEnemy> Campfire => _enemiesCampfire;

    /// <summary>Killed animals of the world whose replacement has not come yet.</summary>
    public int PendingReplacements => _pendingReplacements;

    /// <summary>Once per world load: the spawn points by kind, the boss's record, the world's animals.</summary>
    public void Initialise()
    {
        _dicEnemies.Clear();
        foreach (var point in enemySpawnPoints)
        {
            if (!_dicEnemies.TryGetValue(point.EnemyType, out var list))
            {
                list = new List<Kelvo_EnemySpawnPoint>();
                _dicEnemies[point.EnemyType] = list;
            }

            list.Add(point);
        }

        if (boss is not null && Kelvo_GameController.Data is { } data) boss.Initialise(data.EnemiesData.boss, true);
        foreach (var point in enemySpawnPoints)
        {
            point.Init();
            for (var i = 0; i < point.amount; i++) point.SpawnEnemy();
            AddEnemyNormal(point.Enemies);
        }

        OffEnemyEvent = OnOffEnemy;
    }

    /// <summary>The group an enemy is counted in, or none.</summary>
    public EnemyGroup? GroupOf(Kelvo_BaseEnemy enemy) => _enemyGroupMap.TryGetValue(enemy, out var group) ? group : null;

    /// <summary>Counts an enemy in a group; one already counted keeps its first group.</summary>
    public void AddEnemy(Kelvo_BaseEnemy enemy, EnemyGroup group)
    {
        if (!_enemyGroupMap.TryAdd(enemy, group)) return;
        SetOf(group).Add(enemy);
    }

    public void AddEnemy(IEnumerable<Kelvo_BaseEnemy> enemies, EnemyGroup group)
    {
        foreach (var enemy in enemies) AddEnemy(enemy, group);
    }

    public void AddEnemyNormal(Kelvo_BaseEnemy enemy) => AddEnemy(enemy, EnemyGroup.Normal);

    public void AddEnemyNormal(IEnumerable<Kelvo_BaseEnemy> enemies) => AddEnemy(enemies, EnemyGroup.Normal);

    public void AddEnemyBuilding(Kelvo_BaseEnemy enemy) => AddEnemy(enemy, EnemyGroup.Building);

    public void AddEnemyBuilding(IEnumerable<Kelvo_BaseEnemy> enemies) => AddEnemy(enemies, EnemyGroup.Building);

    public void AddEnemyCampfire(Kelvo_BaseEnemy enemy) => AddEnemy(enemy, EnemyGroup.Campfire);

    /// <summary>
    /// An enemy's death clip has ended: it leaves its group, and a killed animal of the world is replaced 5 s
    /// later. Each death brings its own replacement, so animals killed in quick succession all come back.
    /// </summary>
    public void OnOffEnemy(Kelvo_BaseEnemy enemy)
    {
        if (!_enemyGroupMap.Remove(enemy, out var group)) return;
        SetOf(group).Remove(enemy);
        if (group != EnemyGroup.Normal || enemy.CurData is not { } data) return;
        StartCoroutine(Replace(data.enemyType));
    }

    /// <summary>One new animal of a kind at a random spawn point of that kind; a kind without spawn points is not replaced.</summary>
    public void Check(EnemyType type)
    {
        if (!_dicEnemies.TryGetValue(type, out var points) || points.Count == 0) return;
        var point = points[Random.Next(points.Count)];
        if (point.SpawnEnemy() is { } enemy) AddEnemyNormal(enemy);
    }

    /// <summary>An enemy of a kind from its pool that heads for the camp, put out at a point; it belongs to no spawn point.</summary>
    public Kelvo_BaseEnemy? SpawnEnemy(EnemyType type, Transform point)
    {
        var enemy = TakeEnemy(type, idleAround: false);
        enemy?.Spawn(point);
        return enemy;
    }

    /// <summary>The night raid of the night now beginning; see <see cref="NightRaid"/>.</summary>
    public void NativeAppear()
    {
        if (_enemiesCampfire.Count >= RaiderCap) return;
        var raid = NightRaid.For(DataManager.UserDayLog + 1);
        if (raid.Natives)
        {
            AudioManager.Instance?.PlayNativeAppear();
            WorldLinks.Live(WorldLinks.Notices)?.ShowNoti(NativesComingTerm, NotifyType.Error);
        }

        if (posNative is null)
        {
            DebugLogger.LogError(this, "Null posNative");
            return;
        }

        foreach (var type in raid.Raiders())
        {
            if (SpawnEnemy(type, posNative) is { } raider) AddEnemyCampfire(raider);
        }
    }

    /// <summary>Dawn: every enemy of the three groups takes the new day's strength; the boss keeps its own.</summary>
    public void IncStrong()
    {
        foreach (var enemy in _enemies) enemy.CheckStrong();
        foreach (var enemy in _enemiesBuilding) enemy.CheckStrong();
        foreach (var enemy in _enemiesCampfire) enemy.CheckStrong();
    }

    public void ActiveBoss(bool active) => boss?.Active(active);

    /// <summary>The flashlight went off.</summary>
    public void NonStunBoss() => boss?.NonStun();

    /// <summary>A pooled enemy of a kind initialised with its record; null, with the pool's or the data's error line, when either is missing.</summary>
    internal static Kelvo_BaseEnemy? TakeEnemy(EnemyType type, bool idleAround)
    {
        var data = Kelvo_GameController.Data;
        if (data is null)
        {
            DebugLogger.LogError("Null game data for enemy " + type);
            return null;
        }

        var record = data.GetEnemyData(type);
        if (record is null) return null;
        var obj = Kelvo_ObjectPool.Instance?.GetEnemyObj(type);
        var enemy = obj?.GetComponent<Kelvo_BaseEnemy>();
        if (enemy is null) return null;
        enemy.Initialise(record, idleAround);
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
        if (OffEnemyEvent == OnOffEnemy) OffEnemyEvent = null;
    }

    private HashSet<Kelvo_BaseEnemy> SetOf(EnemyGroup group) => group switch
    {
        EnemyGroup.Building => _enemiesBuilding,
        EnemyGroup.Campfire => _enemiesCampfire,
        _ => _enemies,
    };

    private IEnumerator Replace(EnemyType type)
    {
        _pendingReplacements++;
        yield return new WaitForSecondsRealtime(ReplaceDelay);
        _pendingReplacements--;
        Check(type);
    }
}
