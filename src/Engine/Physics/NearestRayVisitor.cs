/*
 * Mutable state for one ray query: PhysicsWorld passes it by ref to the grid walk, then reads
 * Found and Hit, so a copy would lose the result.
 */
namespace Campfire.Engine.Physics;

/// <summary>Keeps the nearest hit of a ray walk and stops the walk once no nearer hit can come.</summary>
internal struct NearestRayVisitor<TFilter> : IProxyVisitor where TFilter : IColliderFilter
{
    private readonly Ray ray;
    private readonly float maxDistance;
    private readonly TFilter filter;

    public NearestRayVisitor(Ray ray, float maxDistance, TFilter filter)
    {
        this.ray = ray;
        this.maxDistance = maxDistance;
        this.filter = filter;
        Hit = default;
        Found = false;
    }

    public RaycastHit Hit { get; private set; }

    public bool Found { get; private set; }

    public void Visit(ColliderProxy proxy)
    {
        var collider = proxy.Collider;
        if (!filter.Accepts(collider)) return;
        // After a hit at 4 with a maximum of 10, later shapes are tested only up to 4.
        var limit = Found ? Hit.Distance : maxDistance;
        var shape = proxy.Shape;
        if (!ShapeMath.Raycast(shape, ray.Origin, ray.Direction, limit, out var distance, out var normal)) return;
        // On equal distances the collider visited first stays.
        if (Found && distance >= Hit.Distance) return;
        Found = true;
        Hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
    }

    /// <summary>
    /// A large collider can be hit beyond the cells walked so far, so a hit at 5 ends the walk only
    /// once everything up to 5 was shown.
    /// </summary>
    public readonly bool ContinuePast(float distance) => !Found || Hit.Distance > distance;
}
