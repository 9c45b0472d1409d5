using System.Collections;
using Campfire.Engine.Physics;

namespace Campfire.Engine;

/// <summary>
/// A component with an enabled flag and the per-frame hooks. Order: Awake, OnEnable, Start (before the first
/// Update), Update, LateUpdate each frame, OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed && Awoken) App.Current.Lifecycle.RefreshEnabled(this);
        }
    }

    public override bool IsActiveAndEnabled => enabled && base.IsActiveAndEnabled;

    /// <summary>In the lifecycle's registries (from waking until destroyed).</summary>
    internal bool Registered { get; set; }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    // Delayed calls by method name. They run while the object is inactive and end with the component.
    public void Invoke(string methodName, float delay) => App.Current.Invokes.Schedule(this, methodName, delay, -1f, false);

    public void InvokeUnscaled(string methodName, float delay) => App.Current.Invokes.Schedule(this, methodName, delay, -1f, true);

    public void InvokeRepeating(string methodName, float delay, float rate) =>
        App.Current.Invokes.Schedule(this, methodName, delay, rate, false);

    public void InvokeRepeatingUnscaled(string methodName, float delay, float rate) =>
        App.Current.Invokes.Schedule(this, methodName, delay, rate, true);

    public void CancelInvoke(string methodName) => App.Current.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => App.Current.Invokes.CancelAll(this);

    public bool IsInvoking(string methodName) => App.Current.Invokes.IsPending(this, methodName);

    public bool IsInvoking() => App.Current.Invokes.IsPending(this, null);

    // Frame tasks owned by this component: they end when the object is deactivated or the component destroyed.
    public TaskHandle StartCoroutine(IEnumerator routine) => App.Current.Tasks.Start(routine, this);

    public void StopCoroutine(TaskHandle? handle) => App.Current.Tasks.Stop(handle);

    public void StopAllCoroutines() => App.Current.Tasks.StopOwnedBy(this);
}
