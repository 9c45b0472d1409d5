/*
 * Tests each visited collider against one ray and appends hits to the list passed in, in visiting
 * order, so nothing here sorts them by distance.
 */
namespace Campfire.Engine.Physics;

/// <summary>Collects every hit of a ray walk.</summary>
internal readonly struct AllRayVisitor<TFilter> : IProxyVisitor where TFilter : IColliderFilter
{
    private readonly Ray ray;
    private readonly float maxDistance;
    private readonly TFilter filter;
    private readonly List<RaycastHit> hits;

    public AllRayVisitor(Ray ray, float maxDistance, TFilter filter, List<RaycastHit> hits)
    {
        this.ray = ray;
        this.maxDistance = maxDistance;
        this.filter = filter;
        this.hits = hits;
    }

    public void Visit(ColliderProxy proxy)
    {
        var collider = proxy.Collider;
        // Filtering first spares rejected colliders the exact shape test.
        if (!filter.Accepts(collider)) return;
        var shape = proxy.Shape;
        if (ShapeMath.Raycast(shape, ray.Origin, ray.Direction, maxDistance, out var distance, out var normal))
            hits.Add(new RaycastHit(collider, ray.GetPoint(distance), normal, distance));
    }

    /// <summary>
    /// A hit rules out no farther one, so the walk is never cut short.
    /// </summary>
    public bool ContinuePast(float distance) => true;
}
