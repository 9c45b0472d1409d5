/*
 * Tests ray and sphere queries against box, sphere and capsule colliders, both through
 * PhysicsWorld and on a single collider. Each test starts its own HeadlessHost, builds a scene
 * with PhysicsScene and compares hits with distances worked out from the shapes' sizes. The last
 * test checks the world's queries on a random scene against BruteForceRay and a plain distance
 * test, which look at every collider in turn.
 */
using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Tests.Physics;

/// <summary>
/// Shares the collection with the other engine tests so that they do not run in parallel and
/// disturb PhysicsWorld.Current.
/// </summary>
[Collection("Engine")]
public sealed class RaycastTests
{
    private const int ResourceLayer = 8;
    private const int GroundLayer = 9;

    [Fact]
    public void AMaskIgnoresCollidersOnOtherLayers()
    {
        using var host = new HeadlessHost();
        // The names have to be defined before LayerMask.GetMask can turn "Ground" into the bit of
        // its layer.
        PhysicsLayers.Define(ResourceLayer, "Resource");
        PhysicsLayers.Define(GroundLayer, "Ground");
        var near = PhysicsScene.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One, ResourceLayer);
        var far = PhysicsScene.Box("Far", new Vector3(0f, 0f, 10f), Vector3.One, GroundLayer);
        var world = PhysicsWorld.Current;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(world.Raycast(ray, out var any));
        Assert.Same(near, any.Collider);

        Assert.True(world.Raycast(ray, out var ground, 100f, LayerMask.GetMask("Ground")));
        Assert.Same(far, ground.Collider);
        // The far box is centred at z = 10 and 1 m deep, so its front face is at 9.5.
        Assert.Equal(9.5f, ground.Distance, 4);
        AssertClose(new Vector3(0f, 0f, 9.5f), ground.Point);
        AssertClose(-Vector3.UnitZ, ground.Normal);
        Assert.Same(far.Transform, ground.Transform);

        // Neither box is on layer 3 or 4, so the ray passes through both.
        Assert.False(world.Raycast(ray, out _, 100f, LayerMask.FromLayers(3, 4)));
    }

    /// <summary>
    /// The box's front face is at 4.5: a limit of 4.4 falls short, 4.6 reaches it, and infinity has
    /// to work as no limit.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void MaxDistanceLimitsTheRay(float maxDistance, bool hits)
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.Equal(hits, PhysicsWorld.Current.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance));
    }

    /// <summary>
    /// The trigger zone stands in front of the wall, so the name of the hit tells whether triggers
    /// counted. In the first two rows the global setting says the opposite of the argument, which
    /// shows that the argument wins; only UseGlobal follows the setting.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Ignore, true, "Wall")]
    [InlineData(QueryTriggerInteraction.Collide, false, "Zone")]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "Zone")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "Wall")]
    public void TriggersAreHitOrIgnoredAsAsked(QueryTriggerInteraction triggers, bool globalHitsTriggers, string expected)
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box("Zone", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);
        PhysicsScene.Box("Wall", new Vector3(0f, 0f, 6f), Vector3.One);
        var world = PhysicsWorld.Current;
        world.QueriesHitTriggers = globalHitsTriggers;

        Assert.True(world.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 50f, LayerMask.Everything, triggers));
        Assert.Equal(expected, hit.Collider!.Name);
    }

    [Fact]
    public void RaycastAllReportsEveryColliderNearestFirst()
    {
        using var host = new HeadlessHost();
        // The colliders are created out of order, so a result in order of creation would fail. The
        // box called Aside starts at x = 2.5 and the ray misses it.
        PhysicsScene.Sphere("C", new Vector3(0f, 0f, 9f), 0.5f);
        PhysicsScene.Box("A", new Vector3(0f, 0f, 3f), Vector3.One);
        PhysicsScene.Capsule("B", new Vector3(0f, 0f, 6f), 0.5f, 2f);
        PhysicsScene.Box("Aside", new Vector3(3f, 0f, 6f), Vector3.One);

        var hits = PhysicsWorld.Current.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 20f);

        Assert.Equal(new[] { "A", "B", "C" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void ARayThatStartsInsideAColliderDoesNotHitIt()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box("Room", Vector3.Zero, new Vector3(4f, 4f, 4f));
        PhysicsScene.Sphere("Ball", new Vector3(0f, 0f, 8f), 1f);

        Assert.True(PhysicsWorld.Current.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // The room's far wall at z = 2 is nearer than the ball, so this also shows that a ray does
        // not hit a box from within on its way out.
        Assert.Equal("Ball", hit.Collider!.Name);
    }

    [Fact]
    public void RaycastAgainstOneColliderIgnoresTheOthers()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box("InFront", new Vector3(0f, 1f, 1f), Vector3.One);
        var truss = PhysicsScene.Box("Truss", new Vector3(0f, 1f, 3f), new Vector3(2f, 4f, 0.5f));

        // The box in front would stop a world query at 0.5 m. Asked directly, the truss answers
        // with its own front face at 3 - 0.25 = 2.75 m, which the 2 m ray below cannot reach.
        Assert.True(truss.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ), out var hit, 5f));
        Assert.Same(truss, hit.Collider);
        Assert.Equal(2.75f, hit.Distance, 4);
        Assert.False(truss.Raycast(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ), out _, 2f));
        Assert.False(truss.Raycast(new Ray(new Vector3(0f, 1f, 0f), -Vector3.UnitZ), out _, 5f));
    }

    /// <summary>
    /// The turned box is a unit cube at 45 degrees, so its edge points at the ray from x = -0.707.
    /// The ray runs 0.1 to the side, where the face lies 0.1 further back: 5 - 0.707 + 0.1 = 4.393.
    /// That offset also keeps the ray off the edge, where two faces meet and the normal would be
    /// unclear.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeHits => new()
    {
        // shape, ray origin, direction, expected distance, expected normal
        { "sphere", new Vector3(0f, 0f, -5f), Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "capsule side", new Vector3(-5f, 0.5f, 0f), Vector3.UnitX, 4f, -Vector3.UnitX },
        { "capsule top", new Vector3(0f, 5f, 0f), -Vector3.UnitY, 3f, Vector3.UnitY },
        { "turned box", new Vector3(-5f, 0f, 0.1f), Vector3.UnitX, 5f - MathF.Sqrt(2f) * 0.5f + 0.1f, Vector3.Normalize(new Vector3(-1f, 0f, 1f)) },
    };

    [Theory]
    [MemberData(nameof(ShapeHits))]
    public void EachShapeReportsDistanceAndNormal(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        using var host = new HeadlessHost();
        // Both capsule rows end in the default arm, and so would a misspelt shape name.
        Collider collider = shape switch
        {
            "sphere" => PhysicsScene.Sphere("S", Vector3.Zero, 1f),
            "turned box" => PhysicsScene.Box("B", Vector3.Zero, Vector3.One),
            _ => PhysicsScene.Capsule("C", Vector3.Zero, 1f, 4f),
        };
        if (shape == "turned box") collider.Transform.Rotation = Rotations.FromEuler(0f, 45f, 0f);

        Assert.True(PhysicsWorld.Current.Raycast(origin, direction, out var hit));
        Assert.Equal(distance, hit.Distance, 3);
        AssertClose(normal, hit.Normal);
        // This holds only for directions of length 1, as all rows have.
        AssertClose(origin + direction * distance, hit.Point);
    }

    [Fact]
    public void AMovedColliderIsFoundWhereItIsNow()
    {
        using var host = new HeadlessHost();
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 0f, 5f), Vector3.One);
        host.Step();

        crate.Transform.Position = new Vector3(300f, 0f, 5f);
        host.Step();

        var world = PhysicsWorld.Current;
        // The old place has to be empty as well as the new one filled, so a collider still listed
        // where it used to be would fail here.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f));
        Assert.True(world.Raycast(new Vector3(300f, 0f, 0f), Vector3.UnitZ, out var hit, 20f));
        Assert.Same(crate, hit.Collider);
    }

    /// <summary>
    /// There is no host step between a change and the query after it, so the world has to notice
    /// size, position and parent changes by itself.
    /// </summary>
    [Fact]
    public void ACollidersMoveOrResizeCountsForQueriesInTheSameFrame()
    {
        using var host = new HeadlessHost();
        var wall = PhysicsScene.Box("Wall", new Vector3(0f, 0f, 5f), Vector3.One);
        var world = PhysicsWorld.Current;
        Assert.False(world.Raycast(new Vector3(6f, 0f, 0f), Vector3.UnitZ, out _, 20f));

        // The wall now spans x from -8 to 8 and so reaches the ray at x = 6, which it missed when
        // it was 1 m wide.
        wall.Size = new Vector3(16f, 1f, 1f);
        Assert.True(world.Raycast(new Vector3(6f, 0f, 0f), Vector3.UnitZ, out _, 20f));

        wall.Transform.Position = new Vector3(100f, 0f, 5f);
        Assert.False(world.Raycast(new Vector3(6f, 0f, 0f), Vector3.UnitZ, out _, 20f));
        // The wall's front face is at z = 4.5, 1.5 m from the sphere's centre and just within its
        // radius of 1.6.
        Assert.Equal(new[] { "Wall" }, world.OverlapSphere(new Vector3(100f, 0f, 3f), 1.6f).Select(c => c.Name));

        var parent = new GameObject("Cart");
        wall.Transform.SetParent(parent.Transform);
        // Only the parent moves. The wall goes along from x = 100 to x = 50, so a change further
        // up the hierarchy must reach the collider too.
        parent.Transform.Position = new Vector3(-50f, 0f, 0f);
        Assert.True(world.Raycast(new Vector3(50f, 0f, 0f), Vector3.UnitZ, out var hit, 20f));
        Assert.Same(wall, hit.Collider);
    }

    [Fact]
    public void GridQueriesAgreeWithTestingEveryCollider()
    {
        using var host = new HeadlessHost();
        // The fixed seed gives the same scene and rays on each run. An added or removed draw
        // shifts all values after it.
        var random = new Random(7);
        var colliders = new List<Collider>();
        colliders.Add(PhysicsScene.Ground(400f));
        for (var i = 0; i < 400; i++)
        {
            var position = new Vector3(random.NextSingle() * 120f - 60f, random.NextSingle() * 4f, random.NextSingle() * 120f - 60f);
            Collider collider = (i % 3) switch
            {
                0 => PhysicsScene.Box($"Box{i}", position, new Vector3(0.5f + random.NextSingle() * 3f, 1f, 0.5f + random.NextSingle() * 6f), i % 4),
                1 => PhysicsScene.Sphere($"Sphere{i}", position, 0.3f + random.NextSingle(), i % 4),
                _ => PhysicsScene.Capsule($"Capsule{i}", position, 0.3f + random.NextSingle() * 0.5f, 2f + random.NextSingle() * 2f, i % 4),
            };
            collider.Transform.Rotation = Rotations.FromEuler(random.NextSingle() * 60f, random.NextSingle() * 360f, 0f);
            colliders.Add(collider);
        }

        host.Step();
        var world = PhysicsWorld.Current;
        for (var i = 0; i < 200; i++)
        {
            // Origins reach 10 m beyond the scattered colliders on each side, so some rays start
            // outside the crowd.
            var origin = new Vector3(random.NextSingle() * 140f - 70f, 0.5f + random.NextSingle() * 5f, random.NextSingle() * 140f - 70f);
            // The vertical part lies between -0.35 and 0.15 before normalising, so most rays slope
            // down towards the ground.
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, (random.NextSingle() - 0.7f) * 0.5f, random.NextSingle() - 0.5f));
            // Odd cases leave out layer 0 and with it the ground slab, so their rays can miss
            // altogether. Together with the limit on the next line, all pairings of mask and
            // distance come up.
            int mask = i % 2 == 0 ? LayerMask.Everything : LayerMask.FromLayers(1, 2).Value;
            var maxDistance = i % 3 == 0 ? float.PositiveInfinity : 40f;

            var expected = BruteForceRay(colliders, new Ray(origin, direction), maxDistance, mask);
            var found = world.Raycast(new Ray(origin, direction), out var hit, maxDistance, mask);
            Assert.True(expected is not null == found, $"case {i}: origin {origin} dir {direction} max {maxDistance} mask {mask} expected {expected?.Collider?.Name} at {expected?.Distance} found {hit.Collider?.Name} {hit.Distance}");
            // Distances are compared and not colliders, so two colliders hit equally far away
            // cannot fail the test.
            if (found) Assert.Equal(expected!.Value.Distance, hit.Distance, 3);

            var radius = 1f + random.NextSingle() * 6f;
            // The expected set is each collider in the mask whose closest point is no further away
            // than the radius. Both sides are sorted by name because the order of the results is
            // not under test.
            var overlapping = colliders.Where(c => (mask & (1 << c.Layer)) != 0 && Vector3.Distance(c.ClosestPoint(origin), origin) <= radius)
                .Select(c => c.Name).OrderBy(n => n).ToArray();
            Assert.Equal(overlapping, world.OverlapSphere(origin, radius, mask).Select(c => c.Name).OrderBy(n => n).ToArray());
        }
    }

    /// <summary>
    /// Finds the nearest hit by asking each collider in turn, or null if none is hit. The mask is
    /// applied here because a collider's own Raycast takes no mask. On equal distances the first
    /// collider in the list stays.
    /// </summary>
    private static RaycastHit? BruteForceRay(IEnumerable<Collider> colliders, Ray ray, float maxDistance, int mask)
    {
        RaycastHit? best = null;
        foreach (var collider in colliders)
        {
            if ((mask & (1 << collider.Layer)) == 0) continue;
            if (collider.Raycast(ray, out var hit, maxDistance) && (best is null || hit.Distance < best.Value.Distance)) best = hit;
        }

        return best;
    }

    /// <summary>
    /// Compares by the distance between the points, 1 mm by default, so rounding in single
    /// components does not matter.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
