/*
 * Checks the conversion from the engine's space to Raylib's, which negates X. One test places a
 * child object in several poses and compares two routes for the same local point: through the
 * engine's transform and then mirrored, or mirrored first and then through the converted matrix.
 * The other pins down where the translation sits once the matrix is in Raylib's layout.
 */
using System.Numerics;
using Campfire.Desktop.Rendering;
using Campfire.Engine;

namespace Campfire.Desktop.Tests;

/// <summary>Whatever the engine computes for an object, the Raylib matrix must put at the mirrored place.</summary>
[Collection(DesktopCollection.Name)]
public sealed class SpaceConversionTests
{
    /// <summary>
    /// Each row is a world position, Euler angles in degrees and a scale, going from the identity
    /// to all three mixed with uneven scale.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new Vector3(3f, 0f, 0f), new Vector3(0f, 90f, 0f), Vector3.One },
        { new Vector3(-2f, 1f, 5f), new Vector3(30f, 0f, 0f), new Vector3(1f, 2f, 3f) },
        { new Vector3(1f, -4f, 2f), new Vector3(0f, 0f, 45f), new Vector3(0.5f, 1f, 1f) },
        { new Vector3(7f, 2f, -3f), new Vector3(20f, 135f, -70f), new Vector3(2f, 0.25f, 4f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void MeshPointsLandWhereTheEnginePutsThemMirroredInX(Vector3 position, Vector3 euler, Vector3 scale)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        // The moved and turned parent makes the child's local pose differ from its world pose, so
        // using local values by mistake would show.
        parent.Transform.Position = new Vector3(0.5f, 0f, -1f);
        parent.Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        var child = GameObject.CreateChild("Child", parent.Transform);
        child.Transform.Position = position;
        child.Transform.EulerAngles = euler;
        child.Transform.LocalScale = scale;
        var transform = child.Transform;

        var world = SpaceConversion.World(Matrix4x4.CreateScale(transform.LossyScale), transform.Position, transform.Rotation);
        foreach (var local in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.5f, -0.5f, 0.25f) })
        {
            var expected = SpaceConversion.Point(transform.TransformPoint(local));
            // A mesh vertex lives in Raylib space, so the engine's local point is its mirror image.
            var drawn = Vector3.Transform(SpaceConversion.Point(local), world);
            Assert.True(Vector3.Distance(expected, drawn) < 1e-4f, $"Local {local} should be drawn at {expected}, not {drawn}");
        }

        // Mirroring both the mesh and the world flips X twice, which cancels out; a single flip
        // would make the determinant negative and reverse the triangles' winding.
        Assert.True(world.GetDeterminant() > 0f, "The matrix turns triangles inside out");
    }

    [Fact]
    public void TheRaylibMatrixCarriesTheTranslationInItsLastColumn()
    {
        var world = SpaceConversion.World(Matrix4x4.Identity, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        // System.Numerics keeps translation in M41, M42 and M43, so the conversion has to move it
        // to the fourth column, with X already negated from 1 to -1.
        var raylib = SpaceConversion.ToRaylib(world);
        Assert.Equal(new Vector3(-1f, 2f, 3f), new Vector3(raylib.M14, raylib.M24, raylib.M34));
    }
}
