/*
 * Tests the transform hierarchy and the rotation helpers it goes with. Most tests pose a parent
 * and a child, change one of them and compare world or local values through AssertNear, which
 * allows for rounding. Two tests use Rotations alone and need no host. The last one covers
 * PoseVersion, a number that lets a reader notice that a pose has changed since it was last read.
 */
using System.Numerics;

namespace Campfire.Engine.Tests.Core;

[Collection("Engine")]
public sealed class TransformTests
{
    [Fact]
    public void ChildrenFollowTheirParentsPose()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = GameObject.CreateChild("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // The local offset (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0,
        // 0) and moved by the parent's position to (12, 0, 0).
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(new Vector3(1, 0, 0), child.Forward);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);
        // The inverse undoes move, turn and scale, and so returns the local offset.
        AssertNear(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsEitherTheWorldOrTheLocalPose(bool worldPositionStays)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 180, 0);
        var item = new GameObject("item").Transform;
        item.Position = new Vector3(1, 2, 3);

        item.SetParent(parent, worldPositionStays);

        // The parent's pose makes the two cases differ. Keeping the local pose puts the item at
        // (4, 2, -3) in the world, since the half turn gives (-1, 2, -3) and the parent adds 5 on
        // x.
        if (worldPositionStays) AssertNear(new Vector3(1, 2, 3), item.Position);
        else AssertNear(new Vector3(1, 2, 3), item.LocalPosition);
        Assert.Same(parent, item.Parent);
        // Only objects without a parent are listed as scene roots, so parenting removes the item
        // from the list and SetParent(null) puts it back.
        Assert.DoesNotContain(item.GameObject, host.App.Scenes.ActiveScene.RootObjects);

        item.SetParent(null);
        Assert.Contains(item.GameObject, host.App.Scenes.ActiveScene.RootObjects);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 270, 5)]
    [InlineData(80, 120, 200)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);
        var back = Rotations.FromEuler(Rotations.ToEuler(q));
        // The rotations are compared, not the angles, because different angle triples can describe
        // the same rotation: ToEuler may return other numbers than it was given.
        Assert.True(Rotations.Angle(q, back) < 0.05f, $"{Rotations.ToEuler(q)}");
    }

    [Fact]
    public void PositiveYawTurnsForwardTowardsRight()
    {
        var turned = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, 90, 0));
        AssertNear(Vector3.UnitX, turned);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        using var host = new HeadlessHost();
        var eye = new GameObject("eye").Transform;
        eye.Position = new Vector3(0, 0, 0);
        eye.LookAt(new Vector3(3, 4, 0));
        // The target lies 5 away, so the unit direction is (3, 4, 0) / 5 = (0.6, 0.8, 0).
        AssertNear(new Vector3(0.6f, 0.8f, 0), eye.Forward);
        eye.LookAt(new Vector3(0, 0, -5));
        AssertNear(new Vector3(0, 0, -1), eye.Forward);
        AssertNear(Vector3.UnitY, eye.Up);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p").Transform;
        var a = GameObject.CreateChild("a", parent).Transform;
        var b = GameObject.CreateChild("b", parent).Transform;
        var c = GameObject.CreateChild("c", parent).Transform;
        c.SetAsFirstSibling();
        // After c moves to the front the order is c, a, b. Index 5 is past the end and counts as
        // the last place, which gives c, b, a.
        a.SetSiblingIndex(5);
        Assert.Equal(new[] { "c", "b", "a" }, parent.Children.Select(t => t.GameObject.Name));
        Assert.Equal(1, b.GetSiblingIndex());
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnAncestor()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").Transform;
        var child = GameObject.CreateChild("child", root).Transform;
        // The child already hangs below the root, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }

    /// <summary>
    /// Compares by distance, since rotations leave small float errors that exact equality would
    /// reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ThePoseVersionMovesOnWithEveryChangeSeenAfterAReadOfItsOwnOrAParentsPose()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").Transform;
        var child = GameObject.CreateChild("Child", parent).Transform;
        // The pose is read before the version is noted, because changes are counted against the
        // last read.
        _ = child.Position;
        var read = child.PoseVersion;

        _ = child.Position;
        // Reading an unchanged pose leaves the version alone.
        Assert.Equal(read, child.PoseVersion);

        // Only the parent moves, yet the child's version has to change, because its world pose
        // depends on the parent.
        parent.LocalPosition = new Vector3(1f, 0f, 0f);
        var afterParent = child.PoseVersion;
        Assert.NotEqual(read, afterParent);

        // Unread, a second change still leaves the number moved on from the last read.
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        Assert.NotEqual(read, child.PoseVersion);

        // This read sets a new starting point, so the scale change that follows must move the
        // version on again.
        _ = child.Position;
        var reread = child.PoseVersion;
        child.LocalScale = new Vector3(2f);
        Assert.NotEqual(reread, child.PoseVersion);
    }
}
