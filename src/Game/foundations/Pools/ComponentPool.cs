/*
 * Keeps copies of a template component in a queue of inactive ones and a list of those handed out.
 * InitPool must run first, since it supplies the parent and the clone map that SpawnClone needs.
 * Get moves a copy from queue to list, and Return moves it back.
 */
using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>A pool of components of one type; behaves like <see cref="Pool"/> on the components' objects.</summary>
public sealed class ComponentPool<T> : IComponentPool
    where T : Component
{
    private static int nextId;

    public T? template;
    public int count;
    public List<T> actives = new();
    public Queue<T> deactives = new();

    private Transform? parent;
    private Dictionary<int, int>? clones;

    public ComponentPool()
    {
        // Component pools and object pools share one clone map, so their ids must not collide.
        Id = -Interlocked.Increment(ref nextId);
    }

    public ComponentPool(T template)
        : this()
    {
        this.template = template;
    }

    public int Id { get; }

    public void InitPool(Transform parent, Dictionary<int, int> clones)
    {
        this.parent = parent;
        this.clones = clones;
        for (var i = 0; i < count; i++) SpawnClone();
    }

    public bool SpawnClone()
    {
        if (template is null || parent is null || clones is null)
        {
            DebugLogger.LogError(this, "Null component pool template");
            return false;
        }

        var copy = GameObject.Instantiate(template, parent);
        copy.GameObject.SetActive(false);
        copy.Transform.LocalScale = Vector3.One;
        deactives.Enqueue(copy);
        clones[copy.GameObject.InstanceId] = Id;
        return true;
    }

    /// <summary>
    /// Destroyed copies at the head of the queue are dropped first. An empty queue then grows by
    /// one, so count is a starting size, not a limit. The copy comes out inactive and the caller
    /// activates it.
    /// </summary>
    public T? Get()
    {
        while (deactives.Count > 0 && deactives.Peek().IsDestroyed) deactives.Dequeue();
        if (deactives.Count == 0 && !SpawnClone()) return null;
        var copy = deactives.Dequeue();
        actives.Add(copy);
        return copy;
    }

    public void Return(T clone)
    {
        // A copy that is not out is ignored, so a second return cannot queue it twice.
        if (!actives.Remove(clone)) return;
        clone.GameObject.SetActive(false);
        deactives.Enqueue(clone);
    }

    public void ReturnAll()
    {
        // Return removes from actives, so walking backwards keeps the remaining indexes valid.
        for (var i = actives.Count - 1; i >= 0; i--) Return(actives[i]);
    }
}
