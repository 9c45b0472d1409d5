using System.Runtime.CompilerServices;

namespace Campfire.Engine;

/// <summary>Destroys objects and components, at the end of the frame or at once.</summary>
internal sealed class Destroyer
{
    private readonly App app;
    private List<EngineObject> pending = new();
    private List<EngineObject> flushing = new();

    // While a batch is destroyed, children leave their parents' lists once per parent at the end of the batch:
    // removing each from a long list of siblings would make destroying n children cost n squared.
    private readonly List<Transform> parentsToSweep = new();
    private bool batching;
    private readonly Stack<List<GameObject>> spareTrees = new();
    private readonly Stack<List<Component>> spareComponents = new();

    public Destroyer(App app) => this.app = app;

    public void Enqueue(EngineObject obj)
    {
        if (obj.QueuedForDestroy) return;
        obj.QueuedForDestroy = true;
        pending.Add(obj);
    }

    public void Flush()
    {
        // Objects queued while a batch is destroyed form the next batch.
        while (pending.Count > 0)
        {
            (pending, flushing) = (flushing, pending);
            foreach (var obj in flushing) obj.QueuedForDestroy = false;
            try
            {
                DestroyBatch(flushing);
            }
            finally
            {
                flushing.Clear();
            }
        }
    }

    /// <summary>Destroys several objects at once, as one batch.</summary>
    // The destroying paths run in rare bursts over thousands of objects (a scene unload, a big clear-up), too
    // seldom for the tiered compiler to have optimised them by then: they are compiled optimised from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DestroyObject(GameObject root)
    {
        // Lists are rented, not made per object: an OnDestroy may destroy other objects while these are in use.
        var tree = Rent<GameObject>(spareTrees);
        var components = Rent<Component>(spareComponents);
        Collect(root, tree);
        foreach (var gameObject in tree)
        {
            CopyComponents(gameObject, components);
            foreach (var component in components) app.Lifecycle.DisableForDestroy(component);
        }

        foreach (var gameObject in tree)
        {
            CopyComponents(gameObject, components);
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
            if (batching)
            {
                if (!parent.SweepPending)
                {
                    parent.SweepPending = true;
                    parentsToSweep.Add(parent);
                }
            }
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

    // A copy, as a hook may add or remove components; the lists are short, so a plain loop beats a bulk copy.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CopyComponents(GameObject gameObject, List<Component> into)
    {
        into.Clear();
        var own = gameObject.ComponentList;
        for (var i = 0; i < own.Count; i++) into.Add(own[i]);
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
        foreach (var parent in parents)
        {
            parent.SweepPending = false;
            parent.DetachDestroyedChildren();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Collect(GameObject gameObject, List<GameObject> into)
    {
        if (gameObject.IsDestroyed) return;
        into.Add(gameObject);
        var children = gameObject.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }
}
