/*
 * Checks the grid that files colliders under columns of the world, through GridCellCount and
 * through queries that must still find what is filed. Moves, turns and deactivations are each
 * followed by host.Step before the count is read, so the tests see the grid after it has caught
 * up. Counts are compared with ranges rather than exact figures, except for an empty world, which
 * must have none.
 */
using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class SpatialGridTests
{
    [Fact]
    public void ABodyCrossingTheGroundLeavesOnlyTheColumnsItStandsInFiled()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Sphere("Ball", Vector3.Zero, 0.5f);
        host.Step();
        var atStart = PhysicsWorld.Current.GridCellCount;

        // The ball makes 200 moves and ends at (398, 0, 199). If old columns were kept, the count
        // would grow with the distance; the allowance of 4 only covers the ball straddling more
        // columns than at the start.
        for (var metre = 0; metre < 400; metre += 2)
        {
            ball.Transform.Position = new Vector3(metre, 0f, metre * 0.5f);
            host.Step();
        }

        Assert.InRange(PhysicsWorld.Current.GridCellCount, 1, atStart + 4);
        var hits = PhysicsWorld.Current.OverlapSphere(ball.Transform.Position, 0.6f);
        Assert.Contains(ball, hits);
    }

    [Fact]
    public void AColliderTakenOutOfTheWorldEmptiesItsColumns()
    {
        using var host = new HeadlessHost();
        var box = PhysicsScene.Box("Crate", new Vector3(50f, 0f, 50f), Vector3.One);
        host.Step();
        Assert.True(PhysicsWorld.Current.GridCellCount > 0);

        box.GameObject.SetActive(false);
        host.Step();

        Assert.Equal(0, PhysicsWorld.Current.GridCellCount);
        Assert.Empty(PhysicsWorld.Current.OverlapSphere(new Vector3(50f, 0f, 50f), 2f));
    }

    [Fact]
    public void ALongWallTurnedAcrossTheGridIsFiledUnderTheColumnsItCrossesAndStillFoundAllAlongIt()
    {
        using var host = new HeadlessHost();
        var wall = PhysicsScene.Box("Wall", Vector3.Zero, new Vector3(40f, 6f, 1f));
        wall.Transform.Rotation = Rotations.FromEuler(new Vector3(0f, 45f, 0f));
        host.Step();

        // Its bounds are about 29 m square, some 64 columns; the wall itself crosses a diagonal band of them.
        Assert.InRange(PhysicsWorld.Current.GridCellCount, 1, 40);
        var along = Vector3.Transform(Vector3.UnitX, wall.Transform.Rotation);
        var across = Vector3.Transform(Vector3.UnitZ, wall.Transform.Rotation);
        // Staying within 19 keeps the samples inside the wall's half length of 20. The sphere's
        // centre is 0.7 off the middle plane and its radius is 0.3, so it reaches to 0.4, inside
        // the half thickness of 0.5.
        for (var metre = -19f; metre <= 19f; metre += 1.3f)
        {
            var onWall = along * metre;
            Assert.Contains(wall, PhysicsWorld.Current.OverlapSphere(onWall + across * 0.7f, 0.3f));
            Assert.True(PhysicsWorld.Current.Raycast(onWall + across * 5f + Vector3.UnitY, -across, out var hit, 10f), $"a ray toward the wall at {metre} m missed it");
            Assert.Same(wall, hit.Collider);
        }

        // This point is about (7, 0, 7), inside the wall's square bounds but far from the wall
        // itself, so sharing bounds must not count as a hit.
        Assert.Empty(PhysicsWorld.Current.OverlapSphere(across * 10f, 2f));

        // Turned the other way it is filed afresh: found along its new line, gone from the old one.
        wall.Transform.Rotation = Rotations.FromEuler(new Vector3(0f, -45f, 0f));
        host.Step();
        var newAlong = Vector3.Transform(Vector3.UnitX, wall.Transform.Rotation);
        Assert.Contains(wall, PhysicsWorld.Current.OverlapSphere(newAlong * 15f, 0.3f));
        Assert.Empty(PhysicsWorld.Current.OverlapSphere(along * 15f, 0.3f));
        Assert.InRange(PhysicsWorld.Current.GridCellCount, 1, 40);
    }
}
