using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// An enemy camp in the forest. It sleeps until the campfire reaches its level, then its guards come out (counted
/// as the buildings' guards) and, where it has one, a chest appears; it wakes once per world load.
/// </summary>
public class Kelvo_MonsterCamp : Kelvo_BaseBuilding
{
    public int lvCampfireUnlock;
    public Kelvo_EnemySpawnPoint[] spawnPoints = Array.Empty<Kelvo_EnemySpawnPoint>();
    public Transform? tChest;

    /// <summary>The campfire has reached the camp's level in this load.</summary>
    public bool Woken { get; private set; }

    /// <summary>The chest the camp left when it woke, if any.</summary>
    public GameObject? Chest { get; private set; }

    public override void Init()
    {
        Kelvo_Campfire.OnUpgradeCampfire -= CheckUnlock;
        Kelvo_Campfire.OnUpgradeCampfire += CheckUnlock;
    }

    /// <summary>The campfire's level changed (or was loaded): at the camp's level it wakes, and stops listening.</summary>
    public void CheckUnlock(int lvCampfire)
    {
        if (lvCampfire < lvCampfireUnlock) return;
        Woken = true;
        SpawnEnemy();
        if (tChest is not null && Kelvo_ObjectPool.Instance?.InsChest() is { } chest)
        {
            chest.Transform.LocalPosition = tChest.Position;
            chest.Transform.LocalRotation = tChest.Rotation;
            chest.SetActive(true);
            Chest = chest;
        }

        Kelvo_Campfire.OnUpgradeCampfire -= CheckUnlock;
    }

    /// <summary>Every spawn point puts out its guards afresh.</summary>
    public virtual void SpawnEnemy()
    {
        var controller = EnemyController;
        foreach (var point in spawnPoints)
        {
            point.Init();
            var guards = point.SpawnAllEnemy();
            controller?.AddEnemyBuilding(guards);
        }
    }

    /// <summary>The enemy controller of the scene; a missing one logs and the guards are counted nowhere.</summary>
    protected Kelvo_EnemyController? EnemyController
    {
        get
        {
            if (WorldLinks.Live(WorldLinks.EnemyWorld) is Kelvo_EnemyController controller) return controller;
            DebugLogger.LogError(this, "Null enemy controller for the camp's guards");
            return null;
        }
    }

    protected override void OnDisable() => Kelvo_Campfire.OnUpgradeCampfire -= CheckUnlock;
}
