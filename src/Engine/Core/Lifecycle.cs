/*
 * Runs component hooks and keeps the registries the frame loop walks. Reconcile is the centre:
 * adding, activating, re-parenting, enabling and cloning all lead to it, and it compares the state
 * a component should have with the state last announced, then calls the hooks for the difference.
 * Waking registers a behaviour, and enabling one that has not started queues it for RunStarts. The
 * update passes skip behaviours that are not started and enabled. Exceptions from hooks are
 * logged, so one failing component does not stop the rest.
 */
using System.Runtime.CompilerServices;

namespace Campfire.Engine;

/// <summary>
/// Tells components when they wake, are enabled, start, run each frame, are disabled and destroyed. A
/// component's enabled state is reconciled with its object's activity whenever either changes.
/// </summary>
internal sealed class Lifecycle
{
    private readonly App app;
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> updaters = new();
    private readonly List<Behaviour> lateUpdaters = new();
    /// <summary>
    /// May hold a behaviour twice, when it was enabled, disabled and enabled again before its
    /// start; RunStarts sorts that out.
    /// </summary>
    private readonly List<Behaviour> pendingStart = new();

    // Every registered behaviour by its own type, in waking order, so a lookup by a sealed type walks only its kind.
    private readonly Dictionary<Type, List<Behaviour>> byType = new();

    // Destroyed behaviours stay in the lists (unregistered) until the next frame's sweep: removing each from the
    // middle of long lists would make destroying n objects cost n squared.
    private int unregistered;
    /// <summary>
    /// The update passes walk these arrays, so a hook can register behaviours without disturbing
    /// the loop. They are rebuilt only after a list has changed, which avoids a copy per frame.
    /// </summary>
    private Behaviour[] updateSnapshot = Array.Empty<Behaviour>();
    private Behaviour[] lateSnapshot = Array.Empty<Behaviour>();
    private bool updatersDirty;
    private bool lateDirty;

    public Lifecycle(App app) => this.app = app;

    /// <summary>
    /// With 10 entries of which 3 were destroyed since the last sweep, this gives 7.
    /// </summary>
    public int BehaviourCount => behaviours.Count - unregistered;

    public void ComponentAdded(Component component) => Reconcile(component);

    public void HierarchyActivationChanged(GameObject root, bool nowActive) => ReconcileTree(root);

    public void ParentChanged(GameObject root) => ReconcileTree(root);

    public void RefreshEnabled(Behaviour behaviour) => Reconcile(behaviour);

    /// <summary>
    /// Parents are handled before their children. Both lists are copied first, since a hook may add
    /// components or move children during the walk.
    /// </summary>
    public void ReconcileTree(GameObject root)
    {
        if (root.IsDestroyed) return;
        var components = root.Components.ToArray();
        foreach (var component in components) Reconcile(component);
        foreach (var child in root.Transform.Children.ToArray()) ReconcileTree(child.GameObject);
    }

    /// <summary>Drops destroyed behaviours from the registries; run at the start of a frame, outside any walk.</summary>
    public void Sweep()
    {
        if (unregistered == 0) return;
        unregistered = 0;
        behaviours.RemoveAll(IsUnregistered);
        // A snapshot needs rebuilding only if its own list lost an entry.
        if (updaters.RemoveAll(IsUnregistered) > 0) updatersDirty = true;
        if (lateUpdaters.RemoveAll(IsUnregistered) > 0) lateDirty = true;
        foreach (var kind in byType.Values) kind.RemoveAll(IsUnregistered);
    }

    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var batch = pendingStart.ToArray();
        // Cleared before the hooks run, so a behaviour enabled by another's Start lands in the
        // next batch.
        pendingStart.Clear();
        foreach (var behaviour in batch)
        {
            // Drops duplicates and whatever was disabled or destroyed while waiting. A disabled
            // one is queued again when it is next enabled.
            if (behaviour.Started || behaviour.IsDestroyed || !behaviour.IsEnabledState) continue;
            // Set before the call, so a Start that throws is not tried again.
            behaviour.Started = true;
            try
            {
                behaviour.Start();
            }
            catch (Exception ex)
            {
                Report(behaviour, "Start", ex);
            }
        }
    }

    public void RunUpdates()
    {
        if (updatersDirty)
        {
            updateSnapshot = updaters.ToArray();
            updatersDirty = false;
        }

        foreach (var behaviour in updateSnapshot)
        {
            // Checked at each step, because an earlier Update in the same pass may have disabled
            // or destroyed this behaviour. One added during the pass is not in the snapshot and is
            // first considered in the next pass.
            if (!behaviour.IsEnabledState || !behaviour.Started || behaviour.IsDestroyed) continue;
            try
            {
                behaviour.Update();
            }
            catch (Exception ex)
            {
                Report(behaviour, "Update", ex);
            }
        }
    }

    public void RunLateUpdates()
    {
        if (lateDirty)
        {
            lateSnapshot = lateUpdaters.ToArray();
            lateDirty = false;
        }

        foreach (var behaviour in lateSnapshot)
        {
            if (!behaviour.IsEnabledState || !behaviour.Started || behaviour.IsDestroyed) continue;
            try
            {
                behaviour.LateUpdate();
            }
            catch (Exception ex)
            {
                Report(behaviour, "LateUpdate", ex);
            }
        }
    }

    public void BroadcastPause(bool paused)
    {
        // Walks a copy, as a handler may wake new behaviours. The Registered check leaves out
        // those already destroyed.
        foreach (var behaviour in behaviours.ToArray())
        {
            if (behaviour.IsEnabledState && behaviour.Registered) Guard(behaviour, "OnApplicationPause", b => b.OnApplicationPause(paused));
        }
    }

    public void BroadcastQuit()
    {
        foreach (var behaviour in behaviours.ToArray())
        {
            if (behaviour.IsEnabledState && behaviour.Registered) Guard(behaviour, "OnApplicationQuit", b => b.OnApplicationQuit());
        }
    }

    public LiveObjects<T> LiveComponents<T>() where T : class
    {
        var type = typeof(T);
        // A sealed type has no subclasses, so the list for exactly that type holds all its
        // behaviours; it is null if none has ever woken. For other types matches may be spread
        // over several lists, so the full registry is used.
        if (type.IsSealed && typeof(Behaviour).IsAssignableFrom(type)) return new LiveObjects<T>(byType.GetValueOrDefault(type));
        return new LiveObjects<T>(behaviours);
    }

    /// <summary>Disables a component that is about to be destroyed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DisableForDestroy(Component component)
    {
        if (component is Behaviour { IsEnabledState: true } behaviour)
        {
            // Cleared before the hook, so a nested call for the same component does not run
            // OnDisable again.
            behaviour.IsEnabledState = false;
            CallOnDisable(behaviour);
        }
    }

    /// <summary>
    /// Runs OnDestroy only for a component that once woke, and marks it destroyed afterwards, so
    /// the hook still works with a live component. The destroyer calls DisableForDestroy first,
    /// over the whole tree when an object goes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Destroyed(Component component)
    {
        if (component.Awoken)
        {
            try
            {
                component.OnDestroy();
            }
            catch (Exception ex)
            {
                Report(component, "OnDestroy", ex);
            }
        }

        component.IsDestroyed = true;
        if (component is Behaviour behaviour)
        {
            if (behaviour.Registered)
            {
                behaviour.Registered = false;
                // Counted once per behaviour, which BehaviourCount relies on and which tells Sweep
                // there is work.
                unregistered++;
            }

            // Comes after OnDestroy, so calls and tasks the hook itself set up are ended too.
            app.Invokes.CancelAll(behaviour);
            app.Tasks.StopOwnedBy(behaviour);
        }
    }

    /// <summary>
    /// Brings one component in line with its object and its own flag. Calling it again without a
    /// change runs no hook, so callers need not know what changed.
    /// </summary>
    private void Reconcile(Component component)
    {
        if (component.IsDestroyed || component is Transform) return;
        var gameObject = component.GameObject;
        if (gameObject.IsTemplate) return;
        var active = gameObject.ActiveInHierarchy;
        if (active && !component.Awoken)
        {
            // Set before Awake, so a nested reconcile from inside the hook cannot wake the
            // component twice.
            component.Awoken = true;
            if (component is Behaviour added) Register(added);
            Guard(component, "Awake", c => c.Awake());
            if (component.IsDestroyed) return;
            // Awake may have switched its own object off, so activity is read again.
            active = gameObject.ActiveInHierarchy;
        }

        // Plain components have no enabled state; waking is all they get here.
        if (component is not Behaviour behaviour) return;
        // Enabled is read after Awake, so a behaviour that sets it to false there gets no
        // OnEnable.
        var wanted = active && behaviour.Enabled && behaviour.Awoken;
        if (wanted && !behaviour.IsEnabledState)
        {
            behaviour.IsEnabledState = true;
            // Queued at each enabling until started, so Start may come long after Awake.
            if (!behaviour.Started) pendingStart.Add(behaviour);
            Guard(behaviour, "OnEnable", b => b.OnEnable());
        }
        else if (!wanted && behaviour.IsEnabledState)
        {
            behaviour.IsEnabledState = false;
            CallOnDisable(behaviour);
        }

        // Tasks end when the object is inactive. Setting Enabled to false on an active object runs
        // OnDisable but leaves them running.
        if (!active) app.Tasks.StopOwnedBy(behaviour);
    }

    private static bool IsUnregistered(Behaviour behaviour) => !behaviour.Registered;

    /// <summary>
    /// Reached once per behaviour, guarded by Awoken, so the lists hold no duplicates and keep
    /// waking order.
    /// </summary>
    private void Register(Behaviour behaviour)
    {
        behaviour.Registered = true;
        behaviours.Add(behaviour);
        var type = behaviour.GetType();
        if (!byType.TryGetValue(type, out var kind))
        {
            kind = new List<Behaviour>();
            byType[type] = kind;
        }

        kind.Add(behaviour);
        // Only types reported to have the hook join the per-frame lists, which spares the others
        // an empty call each frame.
        var hooks = LifecycleHooks.For(behaviour.GetType());
        if (hooks.HasUpdate)
        {
            updaters.Add(behaviour);
            updatersDirty = true;
        }

        if (hooks.HasLateUpdate)
        {
            lateUpdaters.Add(behaviour);
            lateDirty = true;
        }
    }

    // The hooks run every frame or for every destroyed object are called directly, not through a delegate.
    private static void CallOnDisable(Behaviour behaviour)
    {
        try
        {
            behaviour.OnDisable();
        }
        catch (Exception ex)
        {
            Report(behaviour, "OnDisable", ex);
        }
    }

    private static void Guard<T>(T component, string hook, Action<T> call) where T : Component
    {
        try
        {
            call(component);
        }
        catch (Exception ex)
        {
            Report(component, hook, ex);
        }
    }

    private static void Report(Component component, string hook, Exception ex) =>
        Logging.Log.Error($"{component.GetType().Name}.{hook} failed on {component.Name}: {ex}");
}
