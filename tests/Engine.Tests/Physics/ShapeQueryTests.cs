/*
 * Checks the geometric queries of the physics world: closest points, sphere overlaps, sphere
 * casts, penetration depth, and the layer masks that filter them. Expected numbers are worked out
 * by hand from the sizes and positions of the shapes, so changing a shape means recomputing them.
 * Scenes are queried straight after being built, with no simulation step, so colliders must be
 * visible to queries as soon as they are created or moved. Names and AssertClose make the
 * comparisons independent of result order and of rounding.
 */
using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class ShapeQueryTests
{
    public static TheoryData<Vector3, Vector3> BoxClosestPoints => new()
    {
        // query point, expected closest point on a 2 x 2 x 2 box at (10, 0, 0) turned 90 degrees about Y, 4 m deep along its local Z
        { new Vector3(20f, 0f, 0f), new Vector3(12f, 0f, 0f) },
        { new Vector3(10f, 5f, 0.5f), new Vector3(10f, 1f, 0.5f) },
        { new Vector3(10f, 0f, -9f), new Vector3(10f, 0f, -0.5f) },
        { new Vector3(10.5f, 0.2f, 0.3f), new Vector3(10.5f, 0.2f, 0.3f) },
        { new Vector3(15f, 4f, 6f), new Vector3(12f, 1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(BoxClosestPoints))]
    public void ClosestPointOnATurnedScaledBox(Vector3 query, Vector3 expected)
    {
        using var host = new HeadlessHost();
        // Scaling makes the box 1 x 2 x 4, and the quarter turn about Y swaps X and Z, so in world
        // space it spans X 8 to 12, Y -1 to 1 and Z -0.5 to 0.5. Clamping a query to those ranges
        // gives the expected point: (15, 4, 6) becomes (12, 1, 0.5), while a point already inside
        // comes back unchanged.
        var box = PhysicsScene.Box("Truss", new Vector3(10f, 0f, 0f), new Vector3(1f, 2f, 2f));
        box.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        box.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);

        AssertClose(expected, box.ClosestPoint(query));
        // The static form takes the same collider and must agree with the instance method.
        AssertClose(expected, PhysicsWorld.ClosestPoint(query, box));
    }

    [Fact]
    public void ClosestPointOnSphereAndCapsule()
    {
        using var host = new HeadlessHost();
        var sphere = PhysicsScene.Sphere("Ball", new Vector3(0f, 0f, 0f), 1f);
        var capsule = PhysicsScene.Capsule("Pill", new Vector3(10f, 0f, 0f), 0.5f, 3f);

        AssertClose(new Vector3(0f, 1f, 0f), sphere.ClosestPoint(new Vector3(0f, 7f, 0f)));
        AssertClose(new Vector3(0.2f, 0f, 0f), sphere.ClosestPoint(new Vector3(0.2f, 0f, 0f)));
        // A height of 3 includes the round caps, so the top is at 1.5; from the side the surface
        // lies one radius from the axis, at 10 - 0.5 = 9.5.
        AssertClose(new Vector3(10f, 1.5f, 0f), capsule.ClosestPoint(new Vector3(10f, 9f, 0f)));
        AssertClose(new Vector3(9.5f, 0.5f, 0f), capsule.ClosestPoint(new Vector3(4f, 0.5f, 0f)));
    }

    [Fact]
    public void OverlapSphereHonoursMaskAndTriggers()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box("Tree", new Vector3(2f, 0f, 0f), Vector3.One, layer: 8);
        PhysicsScene.Sphere("Rock", new Vector3(-2f, 0f, 0f), 0.5f, layer: 9);
        PhysicsScene.Capsule("Zone", new Vector3(0f, 0f, 2f), 0.5f, 2f, layer: 8, trigger: true);
        PhysicsScene.Box("Far", new Vector3(20f, 0f, 0f), Vector3.One, layer: 8);
        var world = PhysicsWorld.Current;

        // Tree, Rock and Zone all have their nearest surface 1.5 from the origin, so a radius of 2
        // reaches them and the 1.4 used below does not. Triggers are included unless the caller
        // passes Ignore.
        Assert.Equal(new[] { "Rock", "Tree", "Zone" }, Names(world.OverlapSphere(Vector3.Zero, 2f)));
        Assert.Equal(new[] { "Tree", "Zone" }, Names(world.OverlapSphere(Vector3.Zero, 2f, LayerMask.FromLayers(8))));
        Assert.Equal(new[] { "Tree" }, Names(world.OverlapSphere(Vector3.Zero, 2f, LayerMask.FromLayers(8), QueryTriggerInteraction.Ignore)));
        Assert.Empty(world.OverlapSphere(Vector3.Zero, 1.4f));
        Assert.True(world.CheckSphere(new Vector3(2f, 0f, 0f), 0.1f));
    }

    [Fact]
    public void SphereCastStopsAtTheFirstSurface()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box("Wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 1f));

        Assert.True(PhysicsWorld.Current.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 20f));
        // The wall's near face is at 10 - 0.5 = 9.5, and the sphere's centre stops one radius
        // earlier, at 9. Distance is therefore the centre's travel, while Point lies on the wall;
        // a cast limited to 8.9 falls short.
        Assert.Equal(9f, hit.Distance, 3);
        AssertClose(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(9.5f, hit.Point.Z, 3);
        Assert.False(PhysicsWorld.Current.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 8.9f));
    }

    [Fact]
    public void PenetrationPushesOutAlongTheShortestWay()
    {
        using var host = new HeadlessHost();
        var ground = PhysicsScene.Ground();
        var ball = PhysicsScene.Sphere("Ball", new Vector3(3f, 0.3f, 0f), 0.5f);
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 0.4f, 0f), Vector3.One);

        // The ball's lowest point is 0.3 - 0.5 = -0.2 and the crate's is 0.4 - 0.5 = -0.1, which
        // gives the two depths. The direction is the way the first collider has to move to get
        // free of the second.
        Assert.True(PhysicsWorld.ComputePenetration(ball, ground, out var up, out var depth));
        AssertClose(Vector3.UnitY, up);
        Assert.Equal(0.2f, depth, 3);
        Assert.True(PhysicsWorld.ComputePenetration(crate, ground, out up, out depth));
        AssertClose(Vector3.UnitY, up);
        Assert.Equal(0.1f, depth, 3);
        Assert.False(PhysicsWorld.ComputePenetration(ball, crate, out _, out _));
    }

    [Fact]
    public void LayerMasksByNumberAndByName()
    {
        using var host = new HeadlessHost();
        PhysicsLayers.Define(8, "Resource");
        PhysicsLayers.Define(10, "Character");

        Assert.Equal(8, LayerMask.NameToLayer("Resource"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        Assert.Equal("Character", LayerMask.LayerToName(10));
        Assert.Equal((1 << 8) | (1 << 10), LayerMask.GetMask("Resource", "Character").Value);
        Assert.Equal(LayerMask.FromLayers(8, 10), LayerMask.GetMask("Character", "Resource"));
        Assert.True(LayerMask.GetMask("Resource").Contains(8));
        Assert.False(LayerMask.GetMask("Resource").Contains(10));
        // The unknown name adds no bit to the mask instead of failing the call, and the log
        // mentions it once.
        Assert.Equal(1 << 8, LayerMask.GetMask("Resource", "Nowhere").Value);
        Assert.Equal(1, host.LogSink.Count("\"Nowhere\""));
        Assert.False(LayerMask.DefaultRaycastLayers == LayerMask.Everything);
    }

    [Fact]
    public void LayerNamesStartFromTheBuiltInOnesInEveryApp()
    {
        // The first host is disposed before the second starts, so a layer defined in one app must
        // not leak into the next.
        using (new HeadlessHost()) PhysicsLayers.Define(8, "Resource");
        using var host = new HeadlessHost();
        Assert.Equal(-1, LayerMask.NameToLayer("Resource"));
        Assert.Equal(PhysicsLayers.IgnoreRaycast, LayerMask.NameToLayer("Ignore Raycast"));
    }

    /// <summary>
    /// Sorted by name because the tests do not rely on the order in which a query returns its hits.
    /// </summary>
    private static string[] Names(IEnumerable<Collider> colliders) => colliders.Select(c => c.Name).OrderBy(n => n).ToArray();

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
