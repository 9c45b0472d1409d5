namespace Campfire.Engine.Physics;

/// <summary>The filter of the public queries: a layer mask and whether triggers count.</summary>
internal readonly struct QueryFilter : IColliderFilter
{
    private readonly int layerMask;
    private readonly bool hitTriggers;

    public QueryFilter(int layerMask, bool hitTriggers)
    {
        this.layerMask = layerMask;
        this.hitTriggers = hitTriggers;
    }

    public bool Accepts(Collider collider) =>
        (hitTriggers || !collider.IsTrigger) && (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0 &&
        collider.GameObject.Layer is >= 0 and < PhysicsLayers.Count;
}
