namespace Campfire.Engine;

/// <summary>Destroys objects and components, at the end of the frame or at once.</summary>
internal sealed class Destroyer
{
    private readonly App app;
    private readonly List<EngineObject> pending = new();
    private readonly HashSet<EngineObject> queued = new();

    // While a batch is destroyed, children leave their parents' lists once per parent at the end of the batch:
    // removing each from a long list of siblings would make destroying n children cost n squared.
    private readonly HashSet<Transform> parentsToSweep = new();
    private bool batching;
    private readonly Stack<List<GameObject>> spareTrees = new();
    private readonly Stack<List<Component>> spareComponents = new();

    public Destroyer(App app) => this.app = app;

    public void Enqueue(EngineObject obj)
    {
        if (queued.Add(obj)) pending.Add(obj);
    }

    public void Flush()
    {
        while (pending.Count > 0)
        {
            var batch = pending.ToArray();
            pending.Clear();
            queued.Clear();
            DestroyBatch(batch);
        }
    }

    /// <summary>Destroys several objects at once, as one batch.</summary>
    public void DestroyBatch(IReadOnlyList<EngineObject> batch)
    {
        var outer = batching;
        batching = true;
        try
        {
            foreach (var obj in batch) DestroyNow(obj);
        }
        finally
        {
            batching = outer;
            if (!outer) SweepParents();
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject gameObject:
                DestroyObject(gameObject);
                break;
            case Transform transform:
                DestroyObject(transform.GameObject);
                break;
            case Component component:
                app.Lifecycle.DisableForDestroy(component);
                app.Lifecycle.Destroyed(component);
                component.GameObject.RemoveComponent(component);
                break;
        }
    }

    private void DestroyObject(GameObject root)
    {
        // Lists are rented, not made per object: an OnDestroy may destroy other objects while these are in use.
        var tree = Rent<GameObject>(spareTrees);
        var components = Rent<Component>(spareComponents);
        Collect(root, tree);
        foreach (var gameObject in tree)
        {
            components.Clear();
            components.AddRange(gameObject.Components);
            foreach (var component in components) app.Lifecycle.DisableForDestroy(component);
        }

        foreach (var gameObject in tree)
        {
            components.Clear();
            components.AddRange(gameObject.Components);
            foreach (var component in components)
            {
                if (component is Transform) component.IsDestroyed = true;
                else app.Lifecycle.Destroyed(component);
            }

            gameObject.IsDestroyed = true;
        }

        Return(spareTrees, tree);
        Return(spareComponents, components);

        var parent = root.Transform.Parent;
        if (parent is not null)
        {
            if (batching) parentsToSweep.Add(parent);
            else
            {
                parent.DetachChildForDestroy(root.Transform);
                root.Transform.ClearParentForDestroy();
            }
        }
        else
        {
            root.Scene?.RemoveRoot(root);
        }
    }

    private static List<T> Rent<T>(Stack<List<T>> spare) => spare.Count > 0 ? spare.Pop() : new List<T>();

    private static void Return<T>(Stack<List<T>> spare, List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }

    private void SweepParents()
    {
        if (parentsToSweep.Count == 0) return;
        var parents = parentsToSweep.ToArray();
        parentsToSweep.Clear();
        foreach (var parent in parents) parent.DetachDestroyedChildren();
    }

    private static void Collect(GameObject gameObject, List<GameObject> into)
    {
        if (gameObject.IsDestroyed) return;
        into.Add(gameObject);
        foreach (var child in gameObject.Transform.Children) Collect(child.GameObject, into);
    }
}
