using System.Numerics;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// Builds the unit meshes: a 1 x 1 x 1 box and a sphere of diameter 1 centred on the origin, a cylinder and a
/// cone of diameter 1 standing on y = 0 up to y = 1 (the cone's tip up), and a 1 x 1 plane at y = 0 facing up.
/// Round meshes are cut by their <see cref="MeshDetail"/>. Triangles face outwards, counter-clockwise.
/// </summary>
public static class UnitMeshBuilder
{
    private const float Radius = 0.5f;

    /// <summary>Slices around the axis of a round mesh.</summary>
    public static int Slices(MeshDetail detail) => detail switch
    {
        MeshDetail.Tiny => 6,
        MeshDetail.Low => 8,
        MeshDetail.Medium => 14,
        _ => 24,
    };

    /// <summary>Rings from pole to pole of a sphere.</summary>
    public static int Rings(MeshDetail detail) => detail switch
    {
        MeshDetail.Tiny => 4,
        MeshDetail.Low => 6,
        MeshDetail.Medium => 10,
        _ => 16,
    };

    public static MeshData Build(UnitMesh mesh, MeshDetail detail) => mesh switch
    {
        UnitMesh.Box => Box(),
        UnitMesh.Sphere => Sphere(Rings(detail), Slices(detail)),
        UnitMesh.Cylinder => Cylinder(Slices(detail)),
        UnitMesh.Cone => Cone(Slices(detail)),
        _ => Plane(),
    };

    public static MeshData Box() => Box(1, 1, 1);

    /// <summary>
    /// A box whose faces are cut into a grid: <paramref name="divisionsX"/> pieces along X, and so on. The bottom
    /// face, which lies on the ground and no light reaches, stays whole.
    /// </summary>
    public static MeshData Box(int divisionsX, int divisionsY, int divisionsZ)
    {
        var shape = new Shape();
        Span<int> divisions = stackalloc int[] { Math.Max(divisionsX, 1), Math.Max(divisionsY, 1), Math.Max(divisionsZ, 1) };
        for (var axis = 0; axis < 3; axis++)
        {
            var along = (axis + 1) % 3;
            var across = (axis + 2) % 3;
            foreach (var sign in new[] { 1f, -1f })
            {
                var normal = Axis(axis) * sign;
                var whole = axis == 1 && sign < 0f;
                Grid(shape, normal * Radius, Axis(along), whole ? 1 : divisions[along], Axis(across), whole ? 1 : divisions[across], normal);
            }
        }

        return shape.ToMesh();
    }

    public static MeshData Plane() => Plane(1, 1);

    /// <summary>The plane cut into a grid of <paramref name="divisionsX"/> by <paramref name="divisionsZ"/> squares.</summary>
    public static MeshData Plane(int divisionsX, int divisionsZ)
    {
        var shape = new Shape();
        Grid(shape, Vector3.Zero, Vector3.UnitX, Math.Max(divisionsX, 1), Vector3.UnitZ, Math.Max(divisionsZ, 1), Vector3.UnitY);
        return shape.ToMesh();
    }

    private static Vector3 Axis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    /// <summary>A square of side 1 around <paramref name="centre"/> spanned by two axes, cut into a grid.</summary>
    private static void Grid(Shape shape, Vector3 centre, Vector3 u, int divisionsU, Vector3 v, int divisionsV, Vector3 normal)
    {
        var first = shape.Count;
        for (var j = 0; j <= divisionsV; j++)
        {
            for (var i = 0; i <= divisionsU; i++)
            {
                shape.Add(centre + u * ((float)i / divisionsU - 0.5f) + v * ((float)j / divisionsV - 0.5f), normal);
            }
        }

        var row = divisionsU + 1;
        for (var j = 0; j < divisionsV; j++)
        {
            for (var i = 0; i < divisionsU; i++)
            {
                var a = first + j * row + i;
                shape.Quad(a, a + 1, a + row + 1, a + row);
            }
        }
    }

    public static MeshData Sphere(int rings, int slices)
    {
        var shape = new Shape();
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * ring / rings;
            for (var slice = 0; slice <= slices; slice++)
            {
                var azimuth = 2f * MathF.PI * slice / slices;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                shape.Add(normal * Radius, normal);
            }
        }

        var row = slices + 1;
        for (var ring = 0; ring < rings; ring++)
        {
            for (var slice = 0; slice < slices; slice++)
            {
                var a = ring * row + slice;
                var b = a + 1;
                var c = a + row + 1;
                var d = a + row;
                if (ring > 0) shape.Triangle(a, b, c);
                if (ring < rings - 1) shape.Triangle(a, c, d);
            }
        }

        return shape.ToMesh();
    }

    public static MeshData Cylinder(int slices)
    {
        var shape = new Shape();
        var first = shape.Count;
        for (var slice = 0; slice <= slices; slice++)
        {
            var normal = Around(slice, slices);
            shape.Add(normal * Radius, normal);
            shape.Add(normal * Radius + Vector3.UnitY, normal);
        }

        for (var slice = 0; slice < slices; slice++)
        {
            var a = first + slice * 2;
            shape.Quad(a, a + 2, a + 3, a + 1);
        }

        Cap(shape, slices, 1f, Vector3.UnitY);
        Cap(shape, slices, 0f, -Vector3.UnitY);
        return shape.ToMesh();
    }

    public static MeshData Cone(int slices)
    {
        var shape = new Shape();
        // The side leans in: its normal rises by the radius over the height.
        for (var slice = 0; slice < slices; slice++)
        {
            var here = Around(slice, slices);
            var next = Around(slice + 1, slices);
            var middle = Around(slice + 0.5f, slices);
            var a = shape.Add(here * Radius, Slope(here));
            var b = shape.Add(next * Radius, Slope(next));
            var tip = shape.Add(Vector3.UnitY, Slope(middle));
            shape.Triangle(a, b, tip);
        }

        Cap(shape, slices, 0f, -Vector3.UnitY);
        return shape.ToMesh();
    }

    private static Vector3 Slope(Vector3 outward) => Vector3.Normalize(new Vector3(outward.X, Radius, outward.Z));

    private static Vector3 Around(float slice, int slices)
    {
        var angle = 2f * MathF.PI * slice / slices;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static void Cap(Shape shape, int slices, float height, Vector3 normal)
    {
        var centre = shape.Add(new Vector3(0f, height, 0f), normal);
        var ring = shape.Count;
        for (var slice = 0; slice <= slices; slice++) shape.Add(Around(slice, slices) * Radius + new Vector3(0f, height, 0f), normal);
        for (var slice = 0; slice < slices; slice++) shape.Triangle(centre, ring + slice, ring + slice + 1);
    }

    /// <summary>Collects vertices and triangles, turning each triangle to face the way its vertices' normals point.</summary>
    private sealed class Shape
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<ushort> indices = new();

        public int Count => positions.Count;

        public int Add(Vector3 position, Vector3 normal)
        {
            positions.Add(position);
            normals.Add(normal);
            return positions.Count - 1;
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(int a, int b, int c)
        {
            var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            var outward = normals[a] + normals[b] + normals[c];
            if (Vector3.Dot(facing, outward) < 0f) (b, c) = (c, b);
            indices.Add((ushort)a);
            indices.Add((ushort)b);
            indices.Add((ushort)c);
        }

        public MeshData ToMesh() => new(positions.ToArray(), normals.ToArray(), indices.ToArray());
    }
}
