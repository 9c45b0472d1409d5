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
}
