namespace Campfire.Engine;

/// <summary>A part attached to a scene object. Components are created through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    public string Name => owner?.Name ?? GetType().Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool IsEnabledState { get; set; }

    internal void Attach(GameObject gameObject) => owner = gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Whether the component takes part in the frame: always for plain components on an active object.</summary>
    public virtual bool IsActiveAndEnabled => owner is not null && !IsDestroyed && owner.ActiveInHierarchy;

    // Lifecycle hooks, called by the engine.
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>A shallow copy whose engine state is fresh; the cloner fixes up references afterwards.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.Awoken = false;
        copy.Started = false;
        copy.IsEnabledState = false;
        copy.IsDestroyed = false;
        copy.QueuedForDestroy = false;
        copy.AssignNewInstanceId();
        copy.ResetCloneState();
        return copy;
    }

    /// <summary>Clears state that a copy must not share with its original.</summary>
    internal virtual void ResetCloneState()
    {
    }
}
