/*
 * Rebuilds the space each primitive takes up from the parts `PrimitiveLayout` appends to a list.
 * The corners of each part's mesh go through that part's local matrix, and the box around all of
 * them must have the expected size and be centred on the origin. A second test looks at the
 * capsule's round ends, which a bounding box cannot judge. Only matrices are involved, so no
 * window is needed.
 */
using System.Numerics;
using Campfire.Desktop.Rendering;
using Campfire.Engine;

namespace Campfire.Desktop.Tests;

/// <summary>Each primitive, placed from its unit meshes, fills the box its scale describes, centred on the object.</summary>
public sealed class PrimitiveLayoutTests
{
    /// <summary>The unit meshes' extents as Raylib generates them: centred, except the cylinder and cone on y = 0..1.</summary>
    private static (Vector3 Min, Vector3 Max) MeshBounds(UnitMesh mesh) => mesh switch
    {
        UnitMesh.Cylinder or UnitMesh.Cone => (new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 1f, 0.5f)),
        UnitMesh.Plane => (new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f)),
        _ => (new Vector3(-0.5f), new Vector3(0.5f)),
    };

    /// <summary>
    /// Each row holds a shape, its scale and the size expected. The two vectors differ only for the
    /// plane, whose flat mesh has no height to scale. The capsule comes taller than wide, as tall
    /// as wide, and wider than tall.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3, Vector3> Shapes => new()
    {
        { PrimitiveShape.Box, new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f) },
        { PrimitiveShape.Sphere, Vector3.One, Vector3.One },
        { PrimitiveShape.Cylinder, new Vector3(0.4f, 3f, 0.4f), new Vector3(0.4f, 3f, 0.4f) },
        { PrimitiveShape.Cone, new Vector3(2f, 3f, 2f), new Vector3(2f, 3f, 2f) },
        { PrimitiveShape.Plane, new Vector3(10f, 1f, 20f), new Vector3(10f, 0f, 20f) },
        { PrimitiveShape.Capsule, new Vector3(0.6f, 1.8f, 0.6f), new Vector3(0.6f, 1.8f, 0.6f) },
        { PrimitiveShape.Capsule, Vector3.One, Vector3.One },
        { PrimitiveShape.Capsule, new Vector3(2f, 1f, 2f), new Vector3(2f, 1f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_shape_fills_its_scaled_unit_box_around_the_object(PrimitiveShape shape, Vector3 scale, Vector3 size)
    {
        var parts = new List<ShapePart>();
        PrimitiveLayout.AppendParts(shape, scale, parts);
        Assert.NotEmpty(parts);

        // The bounds start inside out, so the first corner placed replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            var (low, high) = MeshBounds(part.Mesh);
            foreach (var corner in Corners(low, high))
            {
                var placed = Vector3.Transform(corner, part.Local);
                min = Vector3.Min(min, placed);
                max = Vector3.Max(max, placed);
            }
        }

        // A cylinder scaled to (0.4, 3, 0.4) must run from (-0.2, -1.5, -0.2) to (0.2, 1.5, 0.2).
        // As its mesh starts at y = 0, its part has to be moved down by half the height to pass.
        AssertClose(-size / 2f, min);
        AssertClose(size / 2f, max);
    }

    [Fact]
    public void A_tall_capsule_keeps_round_ends_of_its_own_width()
    {
        var parts = new List<ShapePart>();
        PrimitiveLayout.AppendParts(PrimitiveShape.Capsule, new Vector3(0.6f, 1.8f, 0.6f), parts);
        var ends = parts.Where(p => p.Mesh == UnitMesh.Sphere).ToArray();
        Assert.Equal(2, ends.Length);
        foreach (var end in ends)
        {
            // A sphere end is as tall as it is wide: its cap is round, not stretched.
            var height = Vector3.TransformNormal(Vector3.UnitY, end.Local).Length();
            // `TransformNormal` leaves out the translation, so the length of a transformed unit
            // axis is the part's scale along it.
            var width = Vector3.TransformNormal(Vector3.UnitX, end.Local).Length();
            Assert.Equal(width, height, 4);
        }

        Assert.Single(parts, p => p.Mesh == UnitMesh.Cylinder);
    }

    /// <summary>
    /// Gives all eight corners, since a turned part may carry any of them to the outside. For the
    /// flat plane they coincide in pairs, which does no harm.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Vector3 low, Vector3 high)
    {
        foreach (var x in new[] { low.X, high.X })
        foreach (var y in new[] { low.Y, high.Y })
        foreach (var z in new[] { low.Z, high.Z })
            yield return new Vector3(x, y, z);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}");
}
