using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>A registry of pools on a scene object; every copy lives under this object.</summary>
public class ObjectPool : Behaviour
{
    public List<Pool> pools = new();

    protected Dictionary<int, IComponentPool> behaviourPools = new();

    /// <summary>Copy identity to the identity of the pool that made it.</summary>
    protected Dictionary<int, int> _clones = new();

    public virtual void Initialise() => InitPool();

    public virtual void InitPool()
    {
        foreach (var pool in behaviourPools.Values) pool.InitPool(Transform, _clones);
    }

    public virtual void ReturnAll()
    {
    }

    public GameObject? Get(Pool p) => p.Get(Transform, _clones);

    /// <summary>Gives a copy back to the pool in <see cref="pools"/> that made it; any other copy is ignored.</summary>
    public void Return(GameObject clone)
    {
        var pool = FindMaker(clone, pools);
        pool?.Return(clone);
    }

    /// <summary>True when a pool in <see cref="pools"/> made the copy and has it out (handed out, not returned).</summary>
    public bool IsOut(GameObject clone) => FindMaker(clone, pools)?.IsOut(clone) == true;

    /// <summary>How many copies <paramref name="pool"/> has made, by the registry's clone map.</summary>
    public int CopiesMadeBy(Pool pool) => _clones.Values.Count(id => id == pool.Id);

    public void RegisterComponentPool(IComponentPool pool) => behaviourPools[pool.Id] = pool;

    public T? Get<T>(ComponentPool<T> pool) where T : Component => pool.Get();

    public void Return<T>(T clone) where T : Component
    {
        if (!_clones.TryGetValue(clone.GameObject.InstanceId, out var id)) return;
        GetMonoPool<T>(id)?.Return(clone);
    }

    public ComponentPool<T>? GetMonoPool<T>(int hash) where T : Component =>
        behaviourPools.TryGetValue(hash, out var pool) ? pool as ComponentPool<T> : null;

    /// <summary>The pool of <paramref name="candidates"/>, in order, that made the copy; null when none did.</summary>
    protected Pool? FindMaker(GameObject? clone, IEnumerable<Pool?> candidates)
    {
        if (clone is null || !_clones.TryGetValue(clone.InstanceId, out var id)) return null;
        foreach (var pool in candidates)
        {
            if (pool is not null && pool.Id == id) return pool;
        }

        return null;
    }

    protected bool IsMadeBy(GameObject clone, Pool pool) => _clones.TryGetValue(clone.InstanceId, out var id) && id == pool.Id;
}
