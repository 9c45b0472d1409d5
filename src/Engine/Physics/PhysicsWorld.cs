using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>
/// The app's physics: every enabled collider on an active object, filed in a spatial grid; rigid bodies; and
/// the trigger contacts. Each frame, before any Update, it moves the rigid bodies by the scaled frame time,
/// refreshes the grid and reports trigger enters and exits.
/// </summary>
/// <remarks>
/// A trigger contact is any two colliders that touch where at least one is a trigger; no rigid body is needed,
/// so a trigger moved by its transform (a projectile) meets colliders moved the same way. Two colliders on the
/// same object, or under the same rigid body, never make a contact. Both objects of a contact are told (and the
/// rigid body's object, when a collider sits on a child of it): every behaviour on them, disabled ones included,
/// as long as the object is active and the behaviour is not being destroyed. A collider that leaves the world
/// (disabled, deactivated, destroyed) ends its contacts at once, each with one exit.
/// </remarks>
public sealed class PhysicsWorld : IEngineModule
{
    /// <summary>How fast a dynamic body resting on a surface stops sliding: it keeps (1 - this x dt) of its speed each step.</summary>
    private const float GroundFriction = 8f;

    /// <summary>Below this speed a body on the ground counts as resting.</summary>
    private const float RestingSpeed = 0.05f;

    private readonly List<ColliderProxy> proxies = new();
    private readonly List<ColliderProxy> triggers = new();
    private readonly List<ColliderProxy> moved = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly SpatialGrid grid = new();
    private readonly TriggerContacts contacts = new();
    private readonly Stack<List<ColliderProxy>> scratchLists = new();

    /// <summary>The physics world of the running app, created on first use.</summary>
    public static PhysicsWorld Current => App.Current.Module<PhysicsWorld>();

    /// <summary>Columns of the ground grid that hold a collider now.</summary>
    internal int GridCellCount => grid.CellCount;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries report triggers when they are not told.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => proxies.Count;

    public int RigidbodyCount => bodies.Count;

    /// <summary>Trigger contacts now in progress.</summary>
    public int TriggerContactCount => contacts.Count;

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.BeforeUpdate) return;
        Step(App.Current.Clock.DeltaTime);
    }

    /// <summary>One physics step: bodies, grid, triggers.</summary>
    public void Step(float deltaTime)
    {
        if (deltaTime > 0f) SimulateBodies(deltaTime);
        FlushMoved();
        UpdateTriggers();
    }

    /// <summary>
    /// Re-files every collider from its transform as it is now. Not needed in play: colliders whose transform
    /// or shape changed are re-filed before the next query or step.
    /// </summary>
    public void SyncTransforms()
    {
        FlushMoved();
        for (var i = 0; i < proxies.Count; i++) Sync(proxies[i]);
    }

    /// <summary>Whether two colliders are in a trigger contact whose enter has been reported.</summary>
    public bool AreTouching(Collider first, Collider second) => contacts.IsTouching(first, second);

    // ---- Rays ----

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>. Rays starting inside a collider do not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        RaycastFiltered(ray, maxDistance, new QueryFilter(layerMask, HitsTriggers(triggers)), out hit);

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = new List<RaycastHit>();
        CollectRayHits(ray, maxDistance, new QueryFilter(layerMask, HitsTriggers(triggers)), hits);
        return hits.ToArray();
    }

    /// <summary>Like <see cref="RaycastAll"/> into a caller's array; returns how many were written (the nearest ones).</summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = new List<RaycastHit>();
        CollectRayHits(ray, maxDistance, new QueryFilter(layerMask, HitsTriggers(triggers)), hits);
        var count = Math.Min(hits.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = hits[i];
        return count;
    }

    // ---- Sweeps ----

    /// <summary>Sweeps a sphere along a direction; the first collider it touches.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        CastCapsule(origin, origin, radius, direction, maxDistance, new QueryFilter(layerMask, HitsTriggers(triggers)), out hit);

    /// <summary>Sweeps the capsule between the centres of its two caps along a direction; the first collider it touches.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        CastCapsule(point1, point2, radius, direction, maxDistance, new QueryFilter(layerMask, HitsTriggers(triggers)), out hit);

    // ---- Overlaps ----

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        Overlap(WorldShape.Sphere(center, radius), new QueryFilter(layerMask, HitsTriggers(triggers)), found);
        return found.ToArray();
    }

    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        Overlap(WorldShape.Sphere(center, radius), new QueryFilter(layerMask, HitsTriggers(triggers)), found);
        var count = Math.Min(found.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = found[i];
        return count;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        Overlap(WorldShape.Sphere(center, radius), new QueryFilter(layerMask, HitsTriggers(triggers)), found);
        return found.Count > 0;
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        Overlap(WorldShape.Box(center, rotation, halfExtents), new QueryFilter(layerMask, HitsTriggers(triggers)), found);
        return found.ToArray();
    }

    public Collider[] OverlapCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        Overlap(WorldShape.Capsule(point1, point2, radius), new QueryFilter(layerMask, HitsTriggers(triggers)), found);
        return found.ToArray();
    }

    /// <summary>Puts the colliders the capsule touches in <paramref name="results"/>, cleared first; a list kept by the caller is reused without allocating.</summary>
    public int OverlapCapsuleNonAlloc(Vector3 point1, Vector3 point2, float radius, List<Collider> results, int layerMask = LayerMask.Everything,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        Overlap(WorldShape.Capsule(point1, point2, radius), new QueryFilter(layerMask, HitsTriggers(triggers)), results);
        return results.Count;
    }

    /// <summary>How far to move <paramref name="first"/>, and in which direction, to separate it from <paramref name="second"/>.</summary>
    public static bool ComputePenetration(Collider first, Collider second, out Vector3 direction, out float distance) =>
        ShapeMath.Penetration(first.GetWorldShape(), second.GetWorldShape(), out direction, out distance);

    public static Vector3 ClosestPoint(Vector3 point, Collider collider) => collider.ClosestPoint(point);

    // ---- Registration ----

    internal void Register(Collider collider)
    {
        if (collider.Proxy is not null) return;
        var proxy = new ColliderProxy(collider, this) { Index = proxies.Count };
        proxies.Add(proxy);
        collider.Proxy = proxy;
        collider.Transform.PoseChanged += proxy.PoseChanged;
        if (collider.IsTrigger) AddTrigger(proxy);
        Sync(proxy);
    }

    internal void Unregister(Collider collider)
    {
        var proxy = collider.Proxy;
        if (proxy is null) return;
        collider.Transform.PoseChanged -= proxy.PoseChanged;
        grid.Remove(proxy);
        RemoveTrigger(proxy);
        var last = proxies[^1];
        proxies[proxy.Index] = last;
        last.Index = proxy.Index;
        proxies.RemoveAt(proxies.Count - 1);
        proxy.Index = -1;
        collider.Proxy = null;
        WakeBodiesNear(proxy.FatBounds);
        contacts.Remove(collider);
    }

    /// <summary>A collider's transform or shape changed: re-file it before the next query or step.</summary>
    internal void MarkMoved(ColliderProxy proxy)
    {
        if (proxy.Collider.AttachedRigidbody is { IsSleeping: true } sleeper) sleeper.WakeUp();
        if (proxy.Moved) return;
        proxy.Moved = true;
        moved.Add(proxy);
    }

    internal void TriggerFlagChanged(ColliderProxy proxy)
    {
        if (proxy.Index < 0) return;
        if (proxy.Collider.IsTrigger) AddTrigger(proxy);
        else RemoveTrigger(proxy);
    }

    internal void Register(Rigidbody body)
    {
        if (!bodies.Contains(body)) bodies.Add(body);
    }

    internal void Unregister(Rigidbody body) => bodies.Remove(body);

    /// <summary>Sleeping bodies next to a collider that left may have rested on it.</summary>
    private void WakeBodiesNear(Bounds area)
    {
        foreach (var body in bodies)
        {
            if (!body.IsSleeping) continue;
            var colliders = body.Colliders;
            for (var c = 0; c < colliders.Count; c++)
            {
                var collider = colliders[c];
                if (collider.Proxy is not { } proxy || !proxy.FatBounds.Intersects(area)) continue;
                body.WakeUp();
                break;
            }
        }
    }

    private void FlushMoved()
    {
        if (moved.Count == 0) return;
        for (var i = 0; i < moved.Count; i++)
        {
            var proxy = moved[i];
            proxy.Moved = false;
            if (proxy.Index >= 0) Sync(proxy);
        }

        moved.Clear();
    }

    private void AddTrigger(ColliderProxy proxy)
    {
        if (proxy.TriggerIndex >= 0) return;
        proxy.TriggerIndex = triggers.Count;
        triggers.Add(proxy);
    }

    private void RemoveTrigger(ColliderProxy proxy)
    {
        if (proxy.TriggerIndex < 0) return;
        var last = triggers[^1];
        triggers[proxy.TriggerIndex] = last;
        last.TriggerIndex = proxy.TriggerIndex;
        triggers.RemoveAt(triggers.Count - 1);
        proxy.TriggerIndex = -1;
    }

    // ---- Filtered queries used by the engine's own movers ----

    internal bool RaycastFiltered<TFilter>(Ray ray, float maxDistance, TFilter filter, out RaycastHit hit) where TFilter : IColliderFilter
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f)) return false;
        FlushMoved();
        var visitor = new NearestRayVisitor<TFilter>(ray, maxDistance, filter);
        grid.WalkRay(ray.Origin, ray.Direction, maxDistance, ref visitor);
        hit = visitor.Hit;
        return visitor.Found;
    }

    internal bool CastCapsule<TFilter>(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance, TFilter filter,
        out RaycastHit hit) where TFilter : IColliderFilter
    {
        hit = default;
        direction = Mathf.NormalizedOrZero(direction);
        if (direction == Vector3.Zero || !(maxDistance >= 0f)) return false;
        FlushMoved();
        var reach = MathF.Min(maxDistance, 1e4f);
        var area = WorldShape.Capsule(a, b, radius).Bounds.Encapsulate(WorldShape.Capsule(a + direction * reach, b + direction * reach, radius).Bounds);
        var candidates = RentList();
        try
        {
            grid.Query(area, candidates);
            var found = false;
            var best = float.PositiveInfinity;
            foreach (var proxy in candidates)
            {
                var collider = proxy.Collider;
                if (!proxy.Bounds.Intersects(area) || !filter.Accepts(collider)) continue;
                var shape = proxy.Shape;
                if (!ShapeMath.SweepCapsule(a, b, radius, direction, maxDistance, shape, out var distance, out var normal, out var point)) continue;
                if (distance >= best) continue;
                best = distance;
                found = true;
                hit = new RaycastHit(collider, point, normal, distance);
            }

            return found;
        }
        finally
        {
            ReturnList(candidates);
        }
    }

    internal void Overlap<TFilter>(in WorldShape shape, TFilter filter, List<Collider> results) where TFilter : IColliderFilter
    {
        results.Clear();
        FlushMoved();
        var area = shape.Bounds;
        var candidates = RentList();
        try
        {
            grid.Query(area, candidates);
            foreach (var proxy in candidates)
            {
                var collider = proxy.Collider;
                if (!proxy.Bounds.Intersects(area) || !filter.Accepts(collider)) continue;
                if (ShapeMath.Overlaps(shape, proxy.Shape)) results.Add(collider);
            }
        }
        finally
        {
            ReturnList(candidates);
        }
    }

    private void CollectRayHits<TFilter>(Ray ray, float maxDistance, TFilter filter, List<RaycastHit> hits) where TFilter : IColliderFilter
    {
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f)) return;
        FlushMoved();
        var visitor = new AllRayVisitor<TFilter>(ray, maxDistance, filter, hits);
        grid.WalkRay(ray.Origin, ray.Direction, maxDistance, ref visitor);
        hits.Sort((x, y) => x.Distance.CompareTo(y.Distance));
    }

    private bool HitsTriggers(QueryTriggerInteraction triggers) => triggers switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => QueriesHitTriggers,
    };

    private void Sync(ColliderProxy proxy)
    {
        var shape = proxy.Collider.GetWorldShape();
        proxy.Shape = shape;
        grid.Place(proxy, shape.Bounds);
    }

    private void UpdateTriggers()
    {
        contacts.BeginPass();
        var candidates = RentList();
        try
        {
            for (var i = 0; i < triggers.Count; i++)
            {
                var proxy = triggers[i];
                var trigger = proxy.Collider;
                grid.Query(proxy.Bounds, candidates);
                foreach (var other in candidates)
                {
                    if (ReferenceEquals(other, proxy)) continue;
                    var collider = other.Collider;
                    // Two triggers: the pair is tested once, from the one with the lower id.
                    if (collider.IsTrigger && collider.InstanceId < trigger.InstanceId) continue;
                    if (!CanTouch(trigger, collider) || !proxy.Bounds.Intersects(other.Bounds)) continue;
                    if (ShapeMath.Overlaps(proxy.Shape, other.Shape)) contacts.Touch(trigger, collider);
                }
            }
        }
        finally
        {
            ReturnList(candidates);
        }

        contacts.EndPass();
    }

    private void SimulateBodies(float deltaTime)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsSleeping) continue;
            var acceleration = body.TakePendingAcceleration();
            if (body.IsKinematic)
            {
                body.IsTouchingGround = false;
                continue;
            }

            if (body.UseGravity) acceleration += Gravity;
            var velocity = body.Velocity + acceleration * deltaTime;
            if (body.Drag > 0f) velocity /= 1f + body.Drag * deltaTime;
            var move = velocity * deltaTime;
            var steps = Math.Clamp((int)MathF.Ceiling(move.Length() / LargestSafeStep(body)), 1, 8);
            var grounded = false;
            for (var step = 0; step < steps; step++)
            {
                body.Transform.Position += move / steps;
                grounded |= ResolveBody(body, ref velocity);
            }

            if (grounded)
            {
                var keep = MathF.Max(0f, 1f - GroundFriction * deltaTime);
                velocity = new Vector3(velocity.X * keep, velocity.Y, velocity.Z * keep);
            }

            body.IsTouchingGround = grounded;
            body.RestFrames = grounded && velocity.LengthSquared() < RestingSpeed * RestingSpeed ? body.RestFrames + 1 : 0;
            body.SetStepVelocity(body.IsSleeping ? Vector3.Zero : velocity);
        }
    }

    /// <summary>Pushes a dynamic body out of the solids it overlaps; true when one of them holds it up.</summary>
    private bool ResolveBody(Rigidbody body, ref Vector3 velocity)
    {
        var grounded = false;
        FlushMoved();
        var candidates = RentList();
        try
        {
            for (var iteration = 0; iteration < 4; iteration++)
            {
                var pushed = false;
                var colliders = body.Colliders;
                for (var c = 0; c < colliders.Count; c++)
                {
                    var collider = colliders[c];
                    if (collider.IsTrigger) continue;
                    var shape = collider.GetWorldShape();
                    grid.Query(shape.Bounds, candidates);
                    foreach (var other in candidates)
                    {
                        var obstacle = other.Collider;
                        if (obstacle.IsTrigger || !CanTouch(collider, obstacle)) continue;
                        if (!ShapeMath.Penetration(shape, other.Shape, out var direction, out var depth) || depth < 1e-5f) continue;
                        body.Transform.Position += direction * depth;
                        shape = collider.GetWorldShape();
                        var into = Vector3.Dot(velocity, direction);
                        if (into < 0f) velocity -= direction * into;
                        if (direction.Y > 0.7f) grounded = true;
                        pushed = true;
                    }
                }

                if (!pushed) break;
            }
        }
        finally
        {
            ReturnList(candidates);
        }

        return grounded;
    }

    private static float LargestSafeStep(Rigidbody body)
    {
        var step = float.PositiveInfinity;
        var colliders = body.Colliders;
        for (var c = 0; c < colliders.Count; c++)
        {
            var collider = colliders[c];
            if (collider.IsTrigger) continue;
            var size = collider.GetWorldShape().Bounds.Size;
            step = MathF.Min(step, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
        }

        return float.IsPositiveInfinity(step) ? 0.25f : MathF.Max(step, 0.02f);
    }

    private static bool CanTouch(Collider first, Collider second)
    {
        if (ReferenceEquals(first.GameObject, second.GameObject)) return false;
        var body = first.AttachedRigidbody;
        return body is null || !ReferenceEquals(body, second.AttachedRigidbody);
    }

    private List<ColliderProxy> RentList() => scratchLists.Count > 0 ? scratchLists.Pop() : new List<ColliderProxy>(64);

    private void ReturnList(List<ColliderProxy> list)
    {
        list.Clear();
        scratchLists.Push(list);
    }
}
