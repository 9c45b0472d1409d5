using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// Whether every pool of the game agrees with the world: each copy it made is either out (and shown) or waiting
/// (and hidden), never both, never twice, never destroyed; and the items lying loose stay within their cap.
/// </summary>
public static class PoolCensus
{
    /// <summary>Every disagreement found, one line each; empty when all pools are consistent.</summary>
    public static IReadOnlyList<string> Problems(Kelvo_ObjectPool pools)
    {
        var problems = new List<string>();
        foreach (var (name, pool) in Named(pools)) Check(pools, name, pool, problems);
        if (GroundItems.Count > GroundItems.Cap) problems.Add($"{GroundItems.Count} items lie loose, above the cap of {GroundItems.Cap}");
        return problems;
    }

    /// <summary>One line per pool with copies: its name, how many are out and how many wait.</summary>
    public static IEnumerable<string> Counts(Kelvo_ObjectPool pools) =>
        Named(pools).Where(p => p.Pool.ActiveCount + p.Pool.InactiveCount > 0).Select(p => $"{p.Name} {p.Pool.ActiveCount} out{Dead(p.Pool)}, {p.Pool.InactiveCount} waiting");

    /// <summary>How many copies each pool has made so far, by pool name.</summary>
    public static IEnumerable<(string Name, int Made)> Made(Kelvo_ObjectPool pools) => Named(pools).Select(p => (p.Name, pools.CopiesMadeBy(p.Pool)));

    private static string Dead(Pool pool)
    {
        var dead = pool.OutCopies.Count(c => !c.IsDestroyed && c.GetComponent<Kelvo_BaseResourceNode>() is { IsDead: true });
        return dead > 0 ? $" ({dead} of them dead)" : string.Empty;
    }

    private static void Check(Kelvo_ObjectPool pools, string name, Pool pool, List<string> problems)
    {
        var outCopies = pool.OutCopies.ToList();
        var free = pool.FreeCopies.ToList();
        if (outCopies.Distinct().Count() != outCopies.Count) problems.Add(name + ": a copy is out twice");
        if (free.Distinct().Count() != free.Count) problems.Add(name + ": a copy waits twice");
        if (outCopies.Intersect(free).Any()) problems.Add(name + ": a copy is both out and waiting");
        var destroyed = outCopies.Concat(free).Count(c => c.IsDestroyed);
        if (destroyed > 0) problems.Add($"{name}: {destroyed} copies were destroyed while the pool kept them");
        var hidden = outCopies.Count(c => !c.IsDestroyed && !c.ActiveSelf);
        if (hidden > 0) problems.Add($"{name}: {hidden} copies are out but hidden");
        var shown = free.Count(c => !c.IsDestroyed && c.ActiveSelf);
        if (shown > 0) problems.Add($"{name}: {shown} waiting copies are shown");
        var made = pools.CopiesMadeBy(pool);
        if (made != outCopies.Count + free.Count) problems.Add($"{name}: made {made} copies but holds {outCopies.Count + free.Count}");
    }

    private static IEnumerable<(string Name, Pool Pool)> Named(Kelvo_ObjectPool pools)
    {
        foreach (var e in pools.rsToolPools) yield return ("item " + e.toolType, e.pool);
        foreach (var e in pools.toolDropPools) yield return ("drop " + e.toolType, e.pool);
        foreach (var e in pools.blueprintPools) yield return ("blueprint " + e.toolType, e.pool);
        foreach (var e in pools.resourceNodePools) yield return ("node " + e.resourceType, e.pool);
        foreach (var e in pools.buildingPools) yield return ("building " + e.craftType, e.pool);
        foreach (var e in pools.enemyNodePools) yield return ("enemy " + e.enemyType, e.pool);
        yield return ("bullet", pools.bulletNormal);
        yield return ("shotgun shell", pools.bulletShotgun);
        yield return ("player arrow", pools.arrowPlayer);
        yield return ("enemy arrow", pools.arrowEnemy);
    }
}
