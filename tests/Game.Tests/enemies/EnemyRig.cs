using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Engine.Navigation;
using Campfire.Engine.Physics;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;
using Campfire.Game.Tests.Boot;
using Campfire.Game.Tests.Services;
using Campfire.Game.UI;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Enemies;

/// <summary>
/// A headless app with progress, the shipped data and enemy kinds, the enemy, item and arrow pools, a flat walkable
/// square of 200 m around the origin, the indicator controller with its health bars, a campfire stand-in and the
/// HUD's hit marks and the attack sounds recorded. The player is added on demand.
/// </summary>
internal sealed class EnemyRig : IDisposable
{
    public EnemyRig(int dayLog = 0)
    {
        Services = new ServicesFixture();
        Host.App.Settings.AssetsDirectory = RepositoryAssets.Folder;
        Services.Add<DataManager>().Initialise();
        Services.Add<FireBaseManager>();
        Host.StepUntil(() => FireBaseManager.Initialized, 120);
        DataManager.UserDayLog = dayLog;
        Content = RepositoryAssets.Content();
        Kinds = EnemyKinds.Load(Path.Combine(RepositoryAssets.Folder, "data"));

        Pools = new GameObject("Pools").AddComponent<Kelvo_ObjectPool>();
        ResourceTemplates.FillPools(Pools, Content.GameData.ToolData);
        Pools.enemyNodePools = EnemyTemplates.CreatePools(Kinds);
        ProjectileTemplates.FillPools(Pools);
        Pools.Initialise();

        var ground = new GameObject("Ground").AddComponent<NavArea>();
        ground.Grid = new NavGrid(new Vector3(-100f, 0f, -100f), 1f, 200, 200);

        Indicators = new GameObject("Indicators").AddComponent<Kelvo_IndicatorController>();
        PromptOverlay.Assemble(Indicators);
        Indicators.healthIndicator = HealthBarTemplate.Create();
        Kelvo_IndicatorController.Instance = Indicators;

        EnemyLinks.Camp = Camp;
        EnemyLinks.Overlays = Overlays;
        Kelvo_EnemyController.OffEnemyEvent = enemy => DiedEvents.Add(enemy);

        Sounds = new GameObject("Audio").AddComponent<AttackSounds>();
        Sounds.wolfAttack = new AudioClip("wolf_attack", 0.3f);
        Sounds.enemyAttack = new AudioClip?[] { new AudioClip("enemy_attack", 0.3f) };
        Sounds.Initialise();
    }

    public ServicesFixture Services { get; }

    public HeadlessHost Host => Services.Host;

    public GameContent Content { get; }

    public EnemyKinds Kinds { get; }

    public Kelvo_ObjectPool Pools { get; }

    public Kelvo_IndicatorController Indicators { get; }

    public FakeCamp Camp { get; } = new();

    public RecordingOverlays Overlays { get; } = new();

    public AttackSounds Sounds { get; }

    public List<Kelvo_BaseEnemy> DiedEvents { get; } = new();

    public Kelvo_PlayerBehavior? Player { get; private set; }

    /// <summary>
    /// A player with 100 health standing still at a point: a tagged body with a collider and no motor, so a test
    /// places it to the hundredth of a metre.
    /// </summary>
    public Kelvo_PlayerBehavior AddPlayer(Vector3 position)
    {
        PlayerLinks.PlayerData = () => new DataPlayer(100, 5, 8, 100);
        var body = new GameObject("Player") { Tag = PlayerBuilder.PlayerTag };
        body.Transform.Position = position;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        Player = body.AddComponent<Kelvo_PlayerBehavior>();
        Player.Initialise();
        return Player;
    }

    public int PlayerHealth => Player!.CurData.hp;

    /// <summary>Items of a kind lying out of their pool.</summary>
    public int Dropped(ToolType type) => Pools.rsToolPools.Concat(Pools.toolDropPools).First(p => p.toolType == type).pool.ActiveCount;

    public IEnumerable<string> Errors => Host.LogSink.Errors;

    public EnemyData Data(EnemyType type) => Content.GameData.GetEnemyData(type)!;

    /// <summary>An enemy of a kind from its pool, initialised as the world's own and out at a point.</summary>
    public T Spawn<T>(EnemyType type, Vector3 at, int seed = 1) where T : Kelvo_BaseEnemy
    {
        var obj = Pools.GetEnemyObj(type) ?? throw new InvalidOperationException(string.Join("\n", Errors));
        var enemy = obj.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on " + obj.Name + ": " + string.Join(",", obj.Components.Select(c => c.GetType().Name)));
        enemy.Random = new Random(seed);
        enemy.Initialise(Data(type), idleAround: true);
        var point = new GameObject("Spawn " + type).Transform;
        point.Position = at;
        enemy.Spawn(point);
        return enemy;
    }

    /// <summary>The boss out of no pool, initialised with the boss record, its spawn points at the given spots.</summary>
    public Kelvo_BossEnemy Boss(params Vector3[] spawns)
    {
        var boss = EnemyTemplates.CreateTemplate(Kinds.boss, Kinds, template: false)!.GetComponent<Kelvo_BossEnemy>()!;
        boss.Random = new Random(3);
        boss.posSpawn = spawns.Select(p =>
        {
            var point = new GameObject("BossSpawn").Transform;
            point.Position = p;
            return point;
        }).ToArray();
        boss.Initialise(Content.GameData.EnemiesData.boss, idleAround: true);
        return boss;
    }

    /// <summary>Steps until the enemy's spawn clip has started its machine.</summary>
    public void WaitSpawned(Kelvo_BaseEnemy enemy) =>
        Assert.True(Host.StepUntil(() => (enemy.StateMachine as IHaltable)?.IsPlaying == true, 600));

    public Pool PoolOf(EnemyType type) => Pools.enemyNodePools.First(p => p.enemyType == type).pool;

    public void Dispose() => Services.Dispose();
}
