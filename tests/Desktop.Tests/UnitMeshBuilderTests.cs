/*
 * Checks the geometry of the unit meshes from their positions, normals and indices alone, without
 * a window. Two of the theories build meshes by kind and detail or by grid counts and pass them to
 * one shared check of extent, normals and winding. The grid theory also compares surface area, and
 * a third theory compares triangle counts between details.
 */
using System.Numerics;
using Campfire.Desktop.Rendering;

namespace Campfire.Desktop.Tests;

/// <summary>The unit meshes at every cut: they fill the unit shape, face outwards, and finer cuts have more triangles.</summary>
public sealed class UnitMeshBuilderTests
{
    /// <summary>
    /// Pairs the enum values by reflection, so a new mesh kind or detail is tested without an edit
    /// here.
    /// </summary>
    public static TheoryData<UnitMesh, MeshDetail> Meshes()
    {
        var data = new TheoryData<UnitMesh, MeshDetail>();
        foreach (var mesh in Enum.GetValues<UnitMesh>())
        {
            foreach (var detail in Enum.GetValues<MeshDetail>()) data.Add(mesh, detail);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_cut_fills_the_unit_shape_with_triangles_facing_outwards(UnitMesh kind, MeshDetail detail)
    {
        var mesh = UnitMeshBuilder.Build(kind, detail);
        AssertFillsUnitShape(kind, mesh);
    }

    [Theory]
    [InlineData(UnitMesh.Box, 3, 1, 7)]
    [InlineData(UnitMesh.Box, 1, 4, 1)]
    [InlineData(UnitMesh.Plane, 5, 1, 2)]
    public void Flat_faces_cut_into_a_grid_cover_the_same_area(UnitMesh kind, int x, int y, int z)
    {
        // A plane has no height to cut, so the y count is ignored for it.
        var mesh = kind == UnitMesh.Box ? UnitMeshBuilder.Box(x, y, z) : UnitMeshBuilder.Plane(x, z);
        AssertFillsUnitShape(kind, mesh);
        // Six faces of 1 x 1 make 6 for the box, and the plane is a single such face. Overlapping
        // or missing cells would change the sum even where the extent is right.
        Assert.Equal(kind == UnitMesh.Box ? 6f : 1f, Area(mesh), 3);
        Assert.True(mesh.TriangleCount > (kind == UnitMesh.Box ? 12 : 2));
    }

    [Theory]
    [InlineData(UnitMesh.Sphere)]
    [InlineData(UnitMesh.Cylinder)]
    [InlineData(UnitMesh.Cone)]
    public void Finer_cuts_of_a_round_mesh_have_more_triangles(UnitMesh kind)
    {
        var counts = Enum.GetValues<MeshDetail>().Select(d => UnitMeshBuilder.Build(kind, d).TriangleCount).ToArray();
        // GetValues sorts by the enum's numeric value, so this also requires MeshDetail to be
        // numbered from coarse to fine.
        Assert.Equal(counts.OrderBy(c => c), counts);
        // Sorted order lets equal neighbours through; distinct counts make the growth strict.
        Assert.Equal(counts.Length, counts.Distinct().Count());
    }

    private static void AssertFillsUnitShape(UnitMesh kind, MeshData mesh)
    {
        var (low, high) = kind switch
        {
            UnitMesh.Cylinder or UnitMesh.Cone => (new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 1f, 0.5f)),
            UnitMesh.Plane => (new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f)),
            _ => (new Vector3(-0.5f), new Vector3(0.5f)),
        };
        // Within the unit shape's box, spanning it along X and Y; a round mesh cut into few slices falls a little
        // short of the box along Z.
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);
        // Clamping moves a corner only if it lies outside the box, so the distance is how far the
        // mesh sticks out.
        Assert.True(Vector3.Distance(Vector3.Clamp(min, low, high), min) < 1e-4f && Vector3.Distance(Vector3.Clamp(max, low, high), max) < 1e-4f, $"{kind} spans {min} to {max}");
        Assert.Equal(low.X, min.X, 4);
        Assert.Equal(high.X, max.X, 4);
        Assert.Equal(low.Y, min.Y, 4);
        Assert.Equal(high.Y, max.Y, 4);
        // A six-sided ring with corners on the X axis spans 2 x 0.5 x sin 60° = 0.866 along Z,
        // which the 0.85 limit still accepts.
        Assert.InRange(max.Z - min.Z, 0.85f * (high.Z - low.Z), high.Z - low.Z + 1e-4f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));

        // Counter-clockwise seen from outside: each triangle's winding agrees with its vertices' normals, and
        // for the solid shapes it faces away from the middle.
        var middle = (low + high) / 2f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var facing = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no dependable facing, so it is left out of the
            // winding checks.
            if (facing.LengthSquared() < 1e-12f) continue;
            var normal = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            Assert.True(Vector3.Dot(facing, normal) > 0f, $"{kind} triangle {t / 3} is wound against its normals");
            // The plane is exempt because its middle lies in its own surface, which would make
            // this product zero.
            if (kind != UnitMesh.Plane) Assert.True(Vector3.Dot(facing, (a + b + c) / 3f - middle) > 0f, $"{kind} triangle {t / 3} faces inwards");
        }
    }

    private static float Area(MeshData mesh)
    {
        var area = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            // The cross product of two edges is as long as their parallelogram's area, twice that
            // of the triangle.
            area += Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a).Length() / 2f;
        }

        return area;
    }
}
