using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;
using Campfire.Game.Tests.UI.Framework;

namespace Campfire.Game.Tests.Tools;

/// <summary>
/// The play fixture with the weapons' templates, the bolt and bullet pools, an ads policy that waits to be told
/// how each rewarded ad ends, the weapons' sounds named and the actions the tools play recorded with their layer.
/// </summary>
internal sealed class GunRig : IDisposable
{
    public const string M4Loop = "m4_loop";

    private readonly Func<string, int, float> _recordAnimation;

    public GunRig(Action? inventory = null)
    {
        Fixture = new PlayFixture(inventory);
        GunToolTemplates.Register();
        Fixture.Pools.arrowPlayer.poolObject = ProjectileTemplates.CreateBolt();
        Fixture.Pools.bulletNormal.poolObject = ProjectileTemplates.CreateBullet();
        Ads = new GameObject("Ads").AddComponent<RecordingAds>();

        var sounds = Fixture.Sounds;
        sounds.shootPistol = new AudioClip("pistol", 0.3f);
        sounds.emptyBullet = new AudioClip("empty", 0.2f);
        sounds.reloadMagazine = new AudioClip("reload", 0.5f);
        sounds.shootM4 = new AudioClip(M4Loop, 0.5f);
        sounds.shootShotgun = new AudioClip("shotgun", 0.4f);
        sounds.reloadShotgun = new AudioClip("shotgun_reload", 0.5f);
        sounds.crossbowAttack = new AudioClip("crossbow_attack", 0.3f);
        sounds.crossbowPull = new AudioClip("crossbow_pull", 0.5f);
        sounds.loopSources = new[] { new GameObject("Loop").AddComponent<AudioSource>() };
        sounds.Initialise();

        _recordAnimation = (name, layer) =>
        {
            Animations.Add(name + "@" + layer);
            return Kelvo_PlayerBehavior.ToolActionLock;
        };
        Kelvo_PlayerBehavior.OnPlayAnimEvent += _recordAnimation;
        Host.Step();
    }

    public PlayFixture Fixture { get; }

    public RecordingAds Ads { get; }

    public HeadlessHost Host => Fixture.Host;

    public List<string> Animations { get; } = new();

    public List<string> Shots => Fixture.Sounds.Shots;

    public List<string> Toasts => Fixture.Recorder.Toasts;

    public bool M4LoopPlaying => Fixture.Sounds.loopSources.Any(s => s.IsPlaying && s.Clip?.Name == M4Loop);

    /// <summary>Takes a weapon from the bar, as its slot's click does.</summary>
    public T Equip<T>(ToolType type) where T : ToolBehavior
    {
        Fixture.Select(type);
        return Assert.IsAssignableFrom<T>(Fixture.RequirePlayer.CurTool);
    }

    /// <summary>A wolf of the shipped kinds out in the world at a point (not from a pool).</summary>
    public Kelvo_BaseEnemy Wolf(System.Numerics.Vector3 at)
    {
        var kinds = EnemyKinds.Load(Path.Combine(Boot.RepositoryAssets.Folder, "data"));
        var obj = EnemyTemplates.CreateTemplate(kinds.Kind(EnemyType.Wolf)!, kinds, template: false)!;
        var wolf = obj.GetComponent<Kelvo_BaseEnemy>()!;
        wolf.Random = new Random(1);
        wolf.Initialise(Fixture.Content.GameData.GetEnemyData(EnemyType.Wolf)!, idleAround: true);
        var point = new GameObject("Spawn").Transform;
        point.Position = at;
        wolf.Spawn(point);
        return wolf;
    }

    /// <summary>A tap on the world with no aim point.</summary>
    public void Tap(ToolBehavior tool) => tool.OnInteract(System.Numerics.Vector3.Zero);

    public void AdvanceTo(double mark, double seconds) => Fixture.AdvanceTo(mark, seconds);

    public void Dispose()
    {
        Kelvo_PlayerBehavior.OnPlayAnimEvent -= _recordAnimation;
        Fixture.Dispose();
    }
}
