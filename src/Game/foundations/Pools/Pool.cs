using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>
/// A queue of inactive copies of one template. An empty pool makes one copy when asked; copies are never destroyed,
/// and a returned copy is reused before any newer one, in the order returned.
/// </summary>
public sealed class Pool
{
    private static int nextId;

    public GameObject? poolObject;

    private readonly List<GameObject> _actives = new();
    private readonly Queue<GameObject> _deActives = new();

    public Pool()
    {
        Id = Interlocked.Increment(ref nextId);
    }

    public Pool(GameObject template)
        : this()
    {
        poolObject = template;
    }

    /// <summary>This pool's identity in the registry's clone map.</summary>
    public int Id { get; }

    public int ActiveCount => _actives.Count;

    public int InactiveCount => _deActives.Count;

    /// <summary>The copies handed out and not returned, oldest first.</summary>
    public IReadOnlyList<GameObject> OutCopies => _actives;

    /// <summary>The copies waiting in the pool, next to hand out first.</summary>
    public IEnumerable<GameObject> FreeCopies => _deActives;

    /// <summary>Hands out the oldest free copy, still inactive: the caller places and activates it.</summary>
    public GameObject? Get(Transform container, Dictionary<int, int> clones)
    {
        while (_deActives.Count > 0 && _deActives.Peek().IsDestroyed) _deActives.Dequeue();
        if (_deActives.Count == 0 && !SpawnClone(container, clones)) return null;
        var copy = _deActives.Dequeue();
        _actives.Add(copy);
        return copy;
    }

    public bool SpawnClone(Transform container, Dictionary<int, int> clones)
    {
        if (poolObject is null || poolObject.IsDestroyed)
        {
            DebugLogger.LogError(this, "Null pool object");
            return false;
        }

        var copy = GameObject.Instantiate(poolObject, container);
        copy.SetActive(false);
        copy.Transform.LocalScale = Vector3.One;
        _deActives.Enqueue(copy);
        clones[copy.InstanceId] = Id;
        return true;
    }

    /// <summary>
    /// Takes back a copy that is out. A copy that is not out (already returned) is left alone, so no copy can sit
    /// in the queue twice and later be handed to two users.
    /// </summary>
    public void Return(GameObject go)
    {
        if (!_actives.Remove(go)) return;
        go.SetActive(false);
        _deActives.Enqueue(go);
    }

    public void ReturnAll()
    {
        for (var i = _actives.Count - 1; i >= 0; i--) Return(_actives[i]);
    }

    public bool IsOut(GameObject go) => _actives.Contains(go);
}
