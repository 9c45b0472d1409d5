/*
 * Builds a Kelvo_ObjectPool on a fresh GameObject from lists of keys, so a test names just the
 * entries it needs. Each key becomes one entry whose template is named by the key's ToString,
 * while the bullet and arrow pools get fixed names on every call. The pool fields are filled first
 * and Initialise runs after them, so the returned registry is ready to use.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Pools;

/// <summary>A game pool registry with one template per entry, named after its key.</summary>
internal static class PoolFixture
{
    public static Kelvo_ObjectPool Create(
        ToolType[]? items = null,
        ToolType[]? drops = null,
        ToolType[]? blueprints = null,
        EnemyType[]? enemies = null,
        CellRsNodeType[]? nodes = null)
    {
        var registry = new GameObject("Pools").AddComponent<Kelvo_ObjectPool>();
        // A null argument becomes an empty array, so an omitted group has no entries. A key passed
        // twice gives two entries, each with its own pool.
        registry.rsToolPools = (items ?? Array.Empty<ToolType>()).Select(t => new ToolPool { toolType = t, pool = PoolOf(t.ToString()) }).ToArray();
        registry.toolDropPools = (drops ?? Array.Empty<ToolType>()).Select(t => new ToolPool { toolType = t, pool = PoolOf(t.ToString()) }).ToArray();
        registry.blueprintPools = (blueprints ?? Array.Empty<ToolType>()).Select(t => new ToolPool { toolType = t, pool = PoolOf(t.ToString()) }).ToArray();
        registry.enemyNodePools = (enemies ?? Array.Empty<EnemyType>()).Select(t => new EnemyPool { enemyType = t, pool = PoolOf(t.ToString()) }).ToArray();
        registry.resourceNodePools = (nodes ?? Array.Empty<CellRsNodeType>()).Select(t => new ResourceNodePool { resourceType = t, pool = PoolOf(t.ToString()) }).ToArray();
        registry.bulletNormal = PoolOf("bullet");
        registry.bulletShotgun = PoolOf("pellet");
        registry.arrowPlayer = PoolOf("bolt");
        registry.arrowEnemy = PoolOf("arrow");
        registry.Initialise();
        return registry;
    }

    public static Pool PoolOf(string name) => new(GameObject.CreateTemplate(name));
}
