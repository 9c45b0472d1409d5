using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Enemies;

/// <summary>
/// Adds the enemies to the game scene: their ground (trees block it once the world stands), the pooled kinds, the
/// projectiles and the health bars, and the enemy controller with the world's spawn points, the raiders' way in,
/// the guarded zones and the boss with its spawn points, with the links they reach the campfire and the HUD through.
/// </summary>
public static class EnemiesBuilder
{
    public static Kelvo_EnemyController Build(Kelvo_GameController game, string? dataDirectory = null, WorldLayout? layout = null)
    {
        var content = EnemyKinds.Load(dataDirectory);
        layout ??= WorldFiles.LoadLayout(WorldFiles.DefaultDirectory);
        var world = game.worldController?.worldBehavior;
        var ground = EnemyNavigation.Build(world?.gridMap);
        Kelvo_GameController.LoadDataGameEvent += () => EnemyNavigation.BlockTrees(ground.Grid, world?.ParentTree);

        if (game.objPool is { } pools)
        {
            pools.enemyNodePools = EnemyTemplates.CreatePools(content);
            ProjectileTemplates.FillPools(pools);
        }
        else
        {
            DebugLogger.LogError("Null object pool for the enemies");
        }

        if (game.indicatorController is { } indicators) indicators.healthIndicator = HealthBarTemplate.Create();
        else DebugLogger.LogError("Null indicator controller for the enemies' health bars");

        EnemyLinks.Camp = new LiveCampfireZone();
        EnemyLinks.Overlays = new HudHitOverlays(() => game.uiController?.uiGame);

        var root = new GameObject("Enemies");
        var controller = root.AddComponent<Kelvo_EnemyController>();
        controller.enemySpawnPoints = content.spawnPoints.Select(entry => SpawnPoint(root.Transform, layout, entry)).OfType<Kelvo_EnemySpawnPoint>().ToArray();
        controller.posNative = Point(root.Transform, layout, content.raidPoint);
        foreach (var zone in content.zones) GuardedZone(root.Transform, layout, zone);

        var boss = EnemyTemplates.CreateTemplate(content.boss, content, template: false);
        if (boss is not null)
        {
            boss.Transform.SetParent(root.Transform, worldPositionStays: false);
            var enemy = boss.GetComponent<Kelvo_BossEnemy>()!;
            enemy.posSpawn = content.bossSpawns.Select(name => Point(root.Transform, layout, name)).OfType<Transform>().ToArray();
            controller.boss = enemy;
        }

        return controller;
    }

    private static Kelvo_EnemySpawnPoint? SpawnPoint(Transform parent, WorldLayout layout, EnemySpawnData entry)
    {
        var point = Point(parent, layout, entry.spot);
        if (point is null) return null;
        var spawn = point.GameObject.AddComponent<Kelvo_EnemySpawnPoint>();
        spawn.enemyType = entry.enemyType;
        spawn.amount = entry.amount;
        spawn.spawnPoint = point;
        return spawn;
    }

    /// <summary>A zone the player walks into: a trigger with its guards' spawn points, its chest markers and a totem that falls when it wakes.</summary>
    private static void GuardedZone(Transform parent, WorldLayout layout, EnemyZoneData data)
    {
        var centre = Point(parent, layout, data.spot);
        if (centre is null) return;
        var area = centre.GameObject.AddComponent<SphereCollider>();
        area.IsTrigger = true;
        area.Radius = data.radius;
        var zone = centre.GameObject.AddComponent<Kelvo_TriggerEnemy>();
        zone.spawnPoints = data.guards.Select(guard => SpawnPoint(centre, layout, guard)).OfType<Kelvo_EnemySpawnPoint>().ToArray();
        zone.tChests = data.chests.Select(name => Point(centre, layout, name)).ToArray();
        zone.deActiveWhenOpen = new GameObject?[] { Totem(centre) };
    }

    private static GameObject Totem(Transform zone)
    {
        var totem = GameObject.CreateChild("Totem", zone);
        Part(totem.Transform, PrimitiveShape.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.25f, 2.4f, 0.25f), new Color(0.35f, 0.22f, 0.12f));
        Part(totem.Transform, PrimitiveShape.Sphere, new Vector3(0f, 2.6f, 0f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.9f, 0.87f, 0.78f));
        Part(totem.Transform, PrimitiveShape.Box, new Vector3(0.3f, 2f, 0f), new Vector3(0.5f, 0.35f, 0.04f), new Color(0.75f, 0.12f, 0.1f));
        return totem;
    }

    private static void Part(Transform parent, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var part = GameObject.CreateChild(shape.ToString(), parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
    }

    /// <summary>A point at a layout spot; none, with the layout's error line, for a missing spot.</summary>
    private static Transform? Point(Transform parent, WorldLayout layout, string name)
    {
        if (layout.Find(name) is not { } spot) return null;
        var point = GameObject.CreateChild(name, parent).Transform;
        point.Position = spot.Position;
        return point;
    }
}
