/*
 * Holds an object's components and active flag, and keeps its scene membership in step with its
 * place in the transform tree. Only objects without a parent are listed as roots in their scene;
 * children just carry the same scene reference as their root. Changes to components, activity or
 * parent go to the app's lifecycle, which then runs the hooks. The cloning paths use quiet
 * variants that change the same state without that call, and the cloner reconciles the finished
 * tree once at the end. Templates have no scene and skip the lifecycle altogether.
 */
using System.Numerics;

namespace Campfire.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and components. A template is an object
/// outside every scene that is only cloned; its components receive no lifecycle calls.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// The Transform is at index 0 from construction on, followed by the other components in the
    /// order they were added.
    /// </summary>
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates a live object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, isTemplate: false)
    {
    }

    private GameObject(string name, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform();
        Transform.Attach(this);
        // Added straight to the list, as the lifecycle has no work to do for a Transform.
        components.Add(Transform);
        if (!isTemplate)
        {
            Scene = App.Current.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene holding this object's root; null for a template.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsTemplate { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Worked out on each read by climbing the parents, so the cost grows with depth. One inactive
    /// ancestor makes the whole branch inactive, and a root depends on its own flag alone.
    /// </summary>
    public bool ActiveInHierarchy => !IsTemplate && !IsDestroyed && activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    /// <summary>Creates an empty child under a parent; a child of a template is a template too.</summary>
    public static GameObject CreateChild(string name, Transform parent)
    {
        var child = new GameObject(name, isTemplate: parent.GameObject.IsTemplate);
        // The constructor has just listed a live child as a root of the active scene, which may
        // not even be the parent's scene, so that entry is taken back first.
        if (child.Scene is not null) child.Scene.RemoveRoot(child);
        child.Scene = parent.GameObject.Scene;
        parent.AddClonedChild(child.Transform);
        return child;
    }

    /// <summary>Creates an object that lives outside every scene and is only ever cloned.</summary>
    public static GameObject CreateTemplate(string name) => new(name, isTemplate: true);

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Stores the flag, but tells the lifecycle only when the effective state changes. Under an
    /// inactive parent, going from false to true leaves ActiveInHierarchy false, so no hook runs
    /// until the parent is activated.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (IsTemplate) return;
        if (wasActive != ActiveInHierarchy) App.Current.Lifecycle.HierarchyActivationChanged(this, ActiveInHierarchy);
    }

    /// <summary>
    /// On an active object Awake, and OnEnable if the component is enabled, run before this
    /// returns, so they cannot see values the caller sets afterwards. Start waits for the next
    /// RunStarts.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object {Name}");
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    /// <summary>
    /// Returns the first live match in list order. T may also be an interface or a base class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }

        return found.ToArray();
    }

    /// <summary>
    /// Searches depth first, the object itself before its children, and stops at the first match.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A template never counts as active, so without the exemption a search inside one would
        // find nothing.
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var walk = Transform; walk is not null; walk = walk.Parent)
        {
            // An inactive level is passed over, not the end of the search, so the climb goes on to
            // its parent.
            if (!includeInactive && !walk.GameObject.ActiveInHierarchy && !IsTemplate) continue;
            var found = walk.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }

        return null;
    }

    /// <summary>Clones an object with its children and components under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        App.Current.Cloner.Clone(original, parent, worldPositionStays, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        App.Current.Cloner.Clone(original, parent, false, position, rotation);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var clone = Instantiate(original.GameObject, parent);
        // The copy is found by position: the cloner adds copies in the original's order behind the
        // Transform, so a component at index 2 has its copy at index 2. By now Awake has already
        // run on an active clone.
        var index = original.GameObject.components.IndexOf(original);
        return (T)clone.components[index];
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => App.Current.Scenes.MoveToPersistent(obj.Transform.Root.GameObject);

    public static GameObject? Find(string name) => App.Current.Scenes.FindActiveObject(name);

    public override string ToString() => Name;

    /// <summary>
    /// The owner must be set before the lifecycle call, which reads the component's GameObject to
    /// decide whether to wake it.
    /// </summary>
    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (!IsTemplate) App.Current.Lifecycle.ComponentAdded(component);
    }

    /// <summary>
    /// Leaves out the lifecycle call, because the copy's fields still refer to the original tree at
    /// this point. Cloner.Clone reconciles the tree later.
    /// </summary>
    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void SetActiveSilently(bool value) => activeSelf = value;

    /// <summary>
    /// The caller passes whether the object was a root before the move, as the Transform already
    /// shows the new parent. Moving from one parent to another touches no root list, but still
    /// updates the scene and the lifecycle.
    /// </summary>
    internal void OnParentChanged(bool wasRoot)
    {
        if (IsTemplate) return;
        var isRoot = Transform.Parent is null;
        if (wasRoot && !isRoot) Scene?.RemoveRoot(this);
        if (!wasRoot && isRoot)
        {
            // A detached object stays in the scene it was in; the active scene is used only when
            // it has none.
            Scene = Transform.Parent?.GameObject.Scene ?? Scene ?? App.Current.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }

        if (!isRoot) SetSceneRecursive(Transform.Root.GameObject.Scene);
        // The new parent may be active where the old one was not, or the reverse, so the hooks of
        // the whole subtree may be due.
        App.Current.Lifecycle.ParentChanged(this);
    }

    /// <summary>Moves scene membership after a re-parent without lifecycle calls (the caller reconciles).</summary>
    internal void OnParentChangedSilently(bool wasRoot)
    {
        if (wasRoot && Transform.Parent is not null) Scene?.RemoveRoot(this);
        SetSceneRecursive(Transform.Root.GameObject.Scene);
    }

    /// <summary>
    /// Descendants hold their own scene reference, so a move has to reach each of them.
    /// </summary>
    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }

    /// <summary>
    /// Fills one shared list in the same depth-first order as GetComponentInChildren; an inactive
    /// object cuts off its whole branch unless inactive ones are wanted.
    /// </summary>
    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return;
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }

        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(found, includeInactive);
    }
}
