using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.World;

namespace Campfire.Game.Enemies;

/// <summary>
/// A guarded zone: the first time the player steps in, its chests appear at their markers, its objects are shown
/// or removed, and its guards come out and are counted as guards; then the zone forgets itself.
/// </summary>
public sealed class Kelvo_TriggerEnemy : Behaviour
{
    public Kelvo_EnemySpawnPoint[] spawnPoints = Array.Empty<Kelvo_EnemySpawnPoint>();
    public GameObject?[] activeWhenOpen = Array.Empty<GameObject?>();
    public GameObject?[] deActiveWhenOpen = Array.Empty<GameObject?>();
    public Transform?[]? tChests;

    private bool _trigger;

    public bool Triggered => _trigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_trigger || !other.GameObject.CompareTag(PlayerBuilder.PlayerTag)) return;
        _trigger = true;
        foreach (var marker in tChests ?? Array.Empty<Transform?>())
        {
            if (marker is null) continue;
            var chest = Kelvo_ObjectPool.Instance?.InsChest();
            if (chest is null) continue;
            chest.Transform.LocalPosition = marker.Position;
            chest.Transform.LocalRotation = marker.Rotation;
        }

        foreach (var obj in activeWhenOpen)
        {
            if (IsAlive(obj)) obj!.SetActive(true);
        }

        foreach (var obj in deActiveWhenOpen)
        {
            if (IsAlive(obj)) Destroy(obj);
        }

        var controller = WorldLinks.Live(WorldLinks.EnemyWorld) as Kelvo_EnemyController;
        foreach (var point in spawnPoints)
        {
            point.Init();
            var guards = point.SpawnAllEnemy();
            controller?.AddEnemyBuilding(guards);
        }

        Destroy(this);
    }
}
