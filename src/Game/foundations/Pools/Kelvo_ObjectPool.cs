/*
 * Hands out and takes back the scene's reusable objects, choosing a pool by the type asked for.
 * The arrays must be filled before Initialise, which publishes the instance and lists some of the
 * pools for the inherited Return. A Get method scans its array and takes a copy through the base
 * class, whose clone map records the maker. The return methods use that map to find the pool
 * again, so a copy goes back only to the pool that made it.
 */
using Campfire.Engine;
using Campfire.Engine.Logging;

namespace Campfire.Game.Foundations;

/// <summary>
/// The game's pools: world items, tool and blueprint drops, map nodes, buildings, enemies and projectiles, each
/// looked up by its enumeration (first entry in array order). Chests and children are made fresh, not pooled.
/// </summary>
public class Kelvo_ObjectPool : ObjectPool
{
    private static Kelvo_ObjectPool? instance;

    public ToolPool[] rsToolPools = Array.Empty<ToolPool>();
    public ToolPool[] toolDropPools = Array.Empty<ToolPool>();
    public ToolPool[] blueprintPools = Array.Empty<ToolPool>();
    public ResourceNodePool[] resourceNodePools = Array.Empty<ResourceNodePool>();
    public BuildingPool[] buildingPools = Array.Empty<BuildingPool>();
    public Pool bulletNormal = new();
    public Pool bulletShotgun = new();
    public Pool arrowPlayer = new();
    public Pool arrowEnemy = new();
    public EnemyPool[] enemyNodePools = Array.Empty<EnemyPool>();
    public GameObject? chest;
    public GameObject?[] kids = Array.Empty<GameObject?>();

    private readonly Dictionary<ToolType, Pool> _dicBullet = new();

    /// <summary>
    /// A static constructor runs once, so the reset is registered a single time however many
    /// instances are created.
    /// </summary>
    static Kelvo_ObjectPool() => StaticResets.Register(() => instance = null);

    public static Kelvo_ObjectPool? Instance => EngineObject.IsAlive(instance) ? instance : null;

    public override void Initialise()
    {
        // Set before the pools are built, so Instance can already answer while InitPool runs. A
        // later Initialise on another object takes its place.
        instance = this;
        base.Initialise();
    }

    /// <summary>
    /// The inherited Return and IsOut search only the pools list, so drops, blueprints and enemy
    /// arrows are added here. Nodes, enemies, buildings and the player's projectiles stay out of it
    /// and need their own return methods below. The base call then fills the component pools
    /// registered so far.
    /// </summary>
    public override void InitPool()
    {
        foreach (var entry in rsToolPools) pools.Add(entry.pool);
        foreach (var entry in toolDropPools) pools.Add(entry.pool);
        foreach (var entry in blueprintPools) pools.Add(entry.pool);
        pools.Add(arrowEnemy);
        base.InitPool();
    }

    /// <summary>A world item or drop of a type: tools and ammunition 100 to 250, blueprints above 500, the rest items.</summary>
    public GameObject? GetToolDropObj(ToolType toolType)
    {
        var value = (int)toolType;
        if (value > Consts.FromToolBuilding) return GetToolDropObjCraft(toolType);
        // Both ends of the range count as tool drops. A value equal to FromToolBuilding is not a
        // blueprint and still reaches this choice.
        var table = value >= Consts.StartTool && value <= Consts.EndBullet ? toolDropPools : rsToolPools;
        foreach (var entry in table)
        {
            if (entry.toolType == toolType) return Get(entry.pool);
        }

        DebugLogger.LogError(this, "Null pool tool type " + toolType);
        return null;
    }

    /// <summary>Every blueprint kind shares the map blueprint's drop; its caller gives it its own type.</summary>
    public GameObject? GetToolDropObjCraft(ToolType toolType)
    {
        foreach (var entry in blueprintPools)
        {
            // The requested type only reaches the error text, so without a BlueprintMap entry
            // every blueprint request fails.
            if (entry.toolType == ToolType.BlueprintMap) return Get(entry.pool);
        }

        DebugLogger.LogError(this, "Null pool blueprint tool type " + toolType);
        return null;
    }

    public GameObject? GetResourceNodeObj(CellRsNodeType type)
    {
        foreach (var entry in resourceNodePools)
        {
            if (entry.resourceType == type) return Get(entry.pool);
        }

        DebugLogger.LogError(this, "Null pool resource node type " + type);
        return null;
    }

    public GameObject? GetEnemyObj(EnemyType type)
    {
        foreach (var entry in enemyNodePools)
        {
            if (entry.enemyType == type) return Get(entry.pool);
        }

        DebugLogger.LogError(this, "Null pool enemy type " + type);
        return null;
    }

    public GameObject? GetBuildingObj(CraftType type)
    {
        foreach (var entry in buildingPools)
        {
            if (entry.craftType == type) return Get(entry.pool);
        }

        DebugLogger.LogError(this, "Null pool building type " + type);
        return null;
    }

    /// <summary>
    /// Returns null after logging when the type has no projectile pool, so callers must check the
    /// result.
    /// </summary>
    public GameObject? GetBullet(ToolType toolType)
    {
        var pool = BulletPoolOf(toolType);
        if (pool is null)
        {
            Log.Error("Chua co pool bullet cho type " + toolType);
            return null;
        }

        return Get(pool);
    }

    public GameObject? GetArrowArrowEnemy() => Get(arrowEnemy);

    public GameObject? InsChest()
    {
        if (chest is null)
        {
            DebugLogger.LogError(this, "Null chest template");
            return null;
        }

        return GameObject.Instantiate(chest, Transform);
    }

    public GameObject? InsKid(KidColor kidColor, Transform? tParent)
    {
        // Colours count from 1 and the array from 0: colour 1 takes kids[0], while colour 0 gives
        // -1 and ends in the error below, as does a colour past the end or an empty slot.
        var index = (int)kidColor - 1;
        var template = index >= 0 && index < kids.Length ? kids[index] : null;
        if (template is null)
        {
            DebugLogger.LogError(this, "Null kid template " + kidColor);
            return null;
        }

        // Without a parent the child is placed under this object.
        return GameObject.Instantiate(template, tParent ?? Transform);
    }

    /// <summary>
    /// Only the node pools are searched, so a null clone or a copy made by another kind of pool is
    /// ignored. The enemy and building versions work the same way.
    /// </summary>
    public void ReturnResourceNode(GameObject clone) => FindMaker(clone, resourceNodePools.Select(e => e.pool))?.Return(clone);

    public void ReturnEnemy(GameObject clone) => FindMaker(clone, enemyNodePools.Select(e => e.pool))?.Return(clone);

    public void ReturnBuildingNode(GameObject clone) => FindMaker(clone, buildingPools.Select(e => e.pool))?.Return(clone);

    /// <summary>Gives a projectile back to its weapon's pool, only when that pool made it.</summary>
    public void ReturnBullet(ToolType toolType, GameObject clone)
    {
        // The type must lead to the pool the copy came from. A pistol bullet may come back as Kar
        // or M4, which share bulletNormal, but a shotgun bullet returned as Pistol is ignored.
        var pool = BulletPoolOf(toolType);
        if (pool is not null && IsMadeBy(clone, pool)) pool.Return(clone);
    }

    /// <summary>
    /// Children come from Instantiate and have no pool to go back to, so they are destroyed.
    /// </summary>
    public void ReturnKid(GameObject kid) => Destroy(kid);

    /// <summary>
    /// Goes through the pool fields themselves, because the pools list holds only some of them and
    /// the base method does nothing. A new pool field must be added here too, or its copies stay
    /// out. Chests and children are not touched.
    /// </summary>
    public override void ReturnAll()
    {
        base.ReturnAll();
        foreach (var entry in blueprintPools) entry.pool.ReturnAll();
        foreach (var entry in rsToolPools) entry.pool.ReturnAll();
        foreach (var entry in toolDropPools) entry.pool.ReturnAll();
        foreach (var entry in resourceNodePools) entry.pool.ReturnAll();
        foreach (var entry in enemyNodePools) entry.pool.ReturnAll();
        foreach (var entry in buildingPools) entry.pool.ReturnAll();
        bulletNormal.ReturnAll();
        bulletShotgun.ReturnAll();
        arrowPlayer.ReturnAll();
        arrowEnemy.ReturnAll();
    }

    /// <summary>
    /// GetBullet and ReturnBullet both choose through this switch, so a weapon takes from and gives
    /// back to the same pool. A new weapon that fires pooled projectiles needs a case here; other
    /// types give null.
    /// </summary>
    private Pool? BulletPoolOf(ToolType toolType) => toolType switch
    {
        ToolType.Crossbow => arrowPlayer,
        ToolType.Pistol or ToolType.Kar or ToolType.M4 => bulletNormal,
        ToolType.Shotgun => bulletShotgun,
        _ => null,
    };
}
