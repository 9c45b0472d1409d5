using Campfire.Engine;
using Campfire.Engine.Physics;

namespace Campfire.Game.Foundations;

/// <summary>Relays its object's trigger contacts to callbacks set by code; its collider is on while it is.</summary>
public sealed class TriggerBox : Behaviour
{
    public Action<Collider>? onTriggerEnter;
    public Action<Collider>? onTriggerExit;
    public Collider? col;

    protected override void Awake() => col = GetComponent<Collider>();

    protected override void OnEnable()
    {
        if (col is not null) col.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (col is not null && !col.IsDestroyed) col.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other) => onTriggerEnter?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => onTriggerExit?.Invoke(other);
}
