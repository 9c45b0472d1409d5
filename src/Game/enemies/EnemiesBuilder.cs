using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Enemies;

/// <summary>
/// Adds the enemies to the game scene: their ground, the pooled kinds and the archers' arrows, the boss with its
/// spawn points, and the placement of the world's animals at the layout's spots, with the links they reach the
/// campfire and the HUD through.
/// </summary>
public static class EnemiesBuilder
{
    public static EnemyPlacement Build(Kelvo_GameController game, string? dataDirectory = null, WorldLayout? layout = null)
    {
        var content = EnemyKinds.Load(dataDirectory);
        layout ??= WorldFiles.LoadLayout(WorldFiles.DefaultDirectory);
        EnemyNavigation.Build(game.worldController?.worldBehavior?.gridMap);

        if (game.objPool is { } pools)
        {
            pools.enemyNodePools = EnemyTemplates.CreatePools(content);
            pools.arrowEnemy.poolObject = EnemyTemplates.CreateArrowTemplate();
        }
        else
        {
            DebugLogger.LogError("Null object pool for the enemies");
        }

        EnemyLinks.Camp = new LiveCampfireZone();
        EnemyLinks.Overlays = new HudHitOverlays(() => game.uiController?.uiGame);

        var root = new GameObject("Enemies");
        var placement = root.AddComponent<EnemyPlacement>();
        foreach (var entry in content.spawnPoints)
        {
            if (layout.Find(entry.spot) is not { } spot) continue;
            placement.spots.Add(new EnemySpot(Point(root.Transform, entry.spot, spot), entry.enemyType, entry.amount));
        }

        var boss = EnemyTemplates.CreateTemplate(content.boss, content, template: false);
        if (boss is not null)
        {
            boss.Transform.SetParent(root.Transform, worldPositionStays: false);
            var enemy = boss.GetComponent<Kelvo_BossEnemy>()!;
            enemy.posSpawn = content.bossSpawns.Select(name => layout.Find(name) is { } spot ? Point(root.Transform, name, spot) : null)
                .OfType<Transform>().ToArray();
            placement.boss = enemy;
        }

        return placement;
    }

    private static Transform Point(Transform parent, string name, WorldSpot spot)
    {
        var point = GameObject.CreateChild(name, parent).Transform;
        point.Position = spot.Position;
        return point;
    }
}
