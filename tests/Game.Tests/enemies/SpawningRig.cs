using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Audio;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Enemies;

/// <summary>
/// The enemy rig with a game controller holding the shipped data, the enemy controller with spawn points at the
/// given kinds and spots and its raid point 20 m north, the notices written down and the raid horn named.
/// </summary>
internal sealed class SpawningRig : IDisposable
{
    public static readonly Vector3 RaidPoint = new(0f, 0f, 20f);

    public SpawningRig(int dayLog = 0, params (EnemyType Type, Vector3 At, int Amount)[] points)
    {
        Enemies = new EnemyRig(dayLog);
        var game = new GameObject("GameController").AddComponent<Kelvo_GameController>();
        game.gameData = Enemies.Content.GameData;
        Enemies.Sounds.nativeAppear = new AudioClip("raid_horn", 1f);
        WorldLinks.Notices = Notices;

        var root = new GameObject("Enemies");
        Controller = root.AddComponent<Kelvo_EnemyController>();
        Controller.Random = new Random(5);
        Controller.enemySpawnPoints = points.Select(p => Point(root.Transform, p.Type, p.At, p.Amount)).ToArray();
        var raid = GameObject.CreateChild("RaidPoint", root.Transform).Transform;
        raid.Position = RaidPoint;
        Controller.posNative = raid;
    }

    public EnemyRig Enemies { get; }

    public Kelvo_EnemyController Controller { get; }

    public RecordingNotices Notices { get; } = new();

    public HeadlessHost Host => Enemies.Host;

    public int Horns => Enemies.Sounds.Shots.Count(s => s == "raid_horn");

    public static Kelvo_EnemySpawnPoint Point(Transform parent, EnemyType type, Vector3 at, int amount)
    {
        var point = GameObject.CreateChild("Spawn " + type, parent);
        point.Transform.Position = at;
        var spawn = point.AddComponent<Kelvo_EnemySpawnPoint>();
        spawn.enemyType = type;
        spawn.amount = amount;
        spawn.spawnPoint = point.Transform;
        return spawn;
    }

    /// <summary>Kills an enemy outright and steps until its death clip has ended.</summary>
    public void Kill(Kelvo_BaseEnemy enemy)
    {
        enemy.TakeDamage(100_000, false, "");
        Assert.True(Host.StepUntil(() => enemy.IsDead, 60 * 5));
    }

    public int Raiders(EnemyType type) => Controller.Campfire.Count(e => e.CurData!.enemyType == type);

    public void Dispose() => Enemies.Dispose();
}
