using System.Numerics;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// Still scenery merged per square of the ground: a renderer joins its square's cell once it has been still for a
/// while and leaves it when it moves, changes or goes away (a tree that falls, regrows or is replanted). A few
/// cells are rebuilt per frame, nearest first; a cell waiting for its rebuild has its members drawn one by one.
/// </summary>
public sealed class StaticBatches : IDisposable
{
    public const float CellSize = 12f;

    /// <summary>Vertices merged in one frame at most (at least one cell is always rebuilt when one waits).</summary>
    public const int RebuildVerticesPerFrame = 60_000;

    /// <summary>
    /// The largest square a merged flat face keeps where a point light reaches it: point light is worked out per
    /// vertex, so where a fire's light falls on a large face (the ground) the face is cut into squares this size.
    /// Beyond the light's reach the face stays in large pieces: there its light and fog are exact per vertex.
    /// </summary>
    public const float FaceGridStep = 1f;

    /// <summary>
    /// How far past a point light's reach its squares go, so a light that moves or reaches a little farther still
    /// falls on cut faces; one that moves more has its cells cut again.
    /// </summary>
    public const float LightMargin = 1f;

    /// <summary>The most lines one axis of a face is cut along; a wider light gets larger squares.</summary>
    private const int MaxLinesPerAxis = 96;
    private const int MaxVerticesPerMesh = ushort.MaxValue;

    // Where each axis of the part being cut is cut, in its unit mesh's own space (-0.5 to 0.5).
    private readonly List<float>[] cuts = { new(), new(), new() };
    private readonly Vector4[] reaching = new Vector4[FrameLighting.MaxLocalLights];
    private readonly Vector4[] partLights = new Vector4[FrameLighting.MaxLocalLights];

    private readonly PrimitiveMeshes meshes;
    private readonly Dictionary<long, StaticCell> cells = new();
    private readonly List<StaticCell> cellList = new();
    private readonly List<ShapePart> parts = new();
    private readonly List<Mesh> built = new();
    private readonly List<(float Distance, StaticCell Cell)> waiting = new();
    private Vector3[] positions = new Vector3[4096];
    private Vector3[] normals = new Vector3[4096];
    private Raylib_cs.Color[] colors = new Raylib_cs.Color[4096];
    private ushort[] indices = new ushort[8192];
    private FrameLighting? lighting;
    private int vertexCount;
    private int indexCount;

    public StaticBatches(PrimitiveMeshes meshes) => this.meshes = meshes;

    public List<StaticCell> Cells => cellList;

    public void Add(TrackedRenderer renderer)
    {
        var wide = renderer.Radius > CellSize;
        var key = Key(renderer.Centre, renderer.Unlit, renderer.Pattern, wide);
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = new StaticCell(key, renderer.Unlit, renderer.Pattern, wide);
            cells[key] = cell;
            cellList.Add(cell);
        }

        cell.Members.Add(renderer);
        renderer.Cell = cell;
        cell.Dirty = true;
        cell.RefreshBounds();
    }

    public void Remove(TrackedRenderer renderer)
    {
        var cell = renderer.Cell;
        if (cell is null) return;
        renderer.Cell = null;
        cell.Members.Remove(renderer);
        cell.Dirty = true;
        cell.RefreshBounds();
    }

    /// <summary>
    /// Rebuilds the cells that changed or whose detail no longer suits the eye, nearest first, a share per frame.
    /// Cells wholly beyond <paramref name="reach"/> are not drawn and wait until they come nearer.
    /// </summary>
    public void Rebuild(ViewFrustum view, float reach, FrameLighting lighting)
    {
        this.lighting = lighting;
        waiting.Clear();
        foreach (var cell in cellList)
        {
            if (cell.Members.Count == 0 && !cell.Dirty) continue;
            var distance = cell.NearestDistance(view.Eye);
            if (distance > reach) continue;
            var lights = lighting.PointsReachingBox(cell.BoxMin, cell.BoxMax, reaching);
            if (cell.Dirty || cell.WantsNewDetail(view.Eye) || !LightsStillFit(cell, reaching.AsSpan(0, lights))) waiting.Add((distance, cell));
        }

        if (waiting.Count == 0) return;
        waiting.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var merged = 0;
        for (var i = 0; i < waiting.Count && (i == 0 || merged < RebuildVerticesPerFrame); i++) merged += Build(waiting[i].Cell, view);
    }

    public void Dispose()
    {
        foreach (var cell in cellList) cell.Release();
        cellList.Clear();
        cells.Clear();
    }

    private int Build(StaticCell cell, ViewFrustum view)
    {
        built.Clear();
        vertexCount = 0;
        indexCount = 0;
        var total = 0;
        foreach (var member in cell.Members)
        {
            parts.Clear();
            PrimitiveLayout.AppendParts(member.Shape, member.Scale, parts);
            var distance = MathF.Max(Vector3.Distance(view.Eye, member.Centre) - member.Radius, 1f);
            var color = ColorConversion.ToRaylib(member.Color);
            var nearLight = lighting?.AnyPointReaches(member.Centre, member.Radius) == true;
            foreach (var part in parts)
            {
                var world = SpaceConversion.World(part.Local, member.Position, member.Rotation);
                var lights = nearLight ? lighting!.PointsReachingBox(BoxMin(world), BoxMax(world), partLights) : 0;
                if (lights > 0 && CutWhereLit(part, world, partLights.AsSpan(0, lights)) is var cutVertices and > 0)
                {
                    if (vertexCount + cutVertices > MaxVerticesPerMesh) total += Flush();
                    AppendCut(part.Mesh, world, color);
                    continue;
                }

                var data = meshes.Data(part.Mesh, MeshDetails.For(PartRadius(part.Local), distance, view.PixelsPerUnit));
                if (vertexCount + data.VertexCount > MaxVerticesPerMesh) total += Flush();
                Append(data, world, color);
            }
        }

        total += Flush();
        var cellLights = lighting?.PointsReachingBox(cell.BoxMin, cell.BoxMax, reaching) ?? 0;
        cell.Replace(built, total, cell.NearestDistance(view.Eye), reaching.AsSpan(0, cellLights));
        return total;
    }

    private void Append(MeshData data, Matrix4x4 world, Raylib_cs.Color color)
    {
        Grow(vertexCount + data.VertexCount, indexCount + data.Indices.Length);
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = world.GetDeterminant() < 0f;
        var first = vertexCount;
        for (var i = 0; i < data.VertexCount; i++)
        {
            positions[vertexCount] = Vector3.Transform(data.Positions[i], world);
            var normal = Vector3.TransformNormal(data.Normals[i], normalMatrix);
            var length = normal.Length();
            normals[vertexCount] = length > 1e-8f ? normal / length : Vector3.UnitY;
            colors[vertexCount] = color;
            vertexCount++;
        }

        var source = data.Indices;
        for (var i = 0; i < source.Length; i += 3)
        {
            // A mirroring scale turns the triangles inside out; turn them back.
            indices[indexCount++] = (ushort)(first + source[i]);
            indices[indexCount++] = (ushort)(first + source[mirrored ? i + 2 : i + 1]);
            indices[indexCount++] = (ushort)(first + source[mirrored ? i + 1 : i + 2]);
        }
    }

    private int Flush()
    {
        if (vertexCount == 0) return 0;
        built.Add(GpuMesh.Upload(positions, normals, colors, indices, vertexCount, indexCount));
        var flushed = vertexCount;
        vertexCount = 0;
        indexCount = 0;
        return flushed;
    }

    private void Grow(int vertices, int triangleIndices)
    {
        if (vertices > positions.Length)
        {
            var size = Math.Max(vertices, positions.Length * 2);
            Array.Resize(ref positions, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref colors, size);
        }

        if (triangleIndices > indices.Length) Array.Resize(ref indices, Math.Max(triangleIndices, indices.Length * 2));
    }

    /// <summary>
    /// Whether the point lights a cell was built for still fall within its cut faces: the same lights, none moved
    /// or reaching farther by more than <see cref="LightMargin"/> all told.
    /// </summary>
    private static bool LightsStillFit(StaticCell cell, ReadOnlySpan<Vector4> lights)
    {
        if (lights.Length != cell.BuiltLightCount) return false;
        foreach (var light in lights)
        {
            var fits = false;
            for (var i = 0; i < cell.BuiltLightCount && !fits; i++)
            {
                var built = cell.BuiltLights[i];
                var moved = Vector3.Distance(new Vector3(light.X, light.Y, light.Z), new Vector3(built.X, built.Y, built.Z));
                fits = moved + MathF.Max(light.W - built.W, 0f) <= LightMargin;
            }

            if (!fits) return false;
        }

        return true;
    }

    /// <summary>
    /// Works out where a box or plane is cut so its faces are in squares of about <see cref="FaceGridStep"/> where
    /// <paramref name="lights"/> reach and in as few pieces as the cut lines allow elsewhere (every line runs the
    /// whole face, so the pieces meet without gaps). Returns the vertices it needs, or 0 when it needs no cut.
    /// </summary>
    private int CutWhereLit(ShapePart part, Matrix4x4 world, ReadOnlySpan<Vector4> lights)
    {
        var box = part.Mesh == UnitMesh.Box;
        if (!box && part.Mesh != UnitMesh.Plane) return 0;
        if (!Matrix4x4.Invert(world, out var inverse)) return 0;
        var cut = false;
        for (var axis = 0; axis < 3; axis++)
        {
            var lines = cuts[axis];
            lines.Clear();
            lines.Add(-0.5f);
            lines.Add(0.5f);
            if (axis == 1 && !box) continue;
            var length = AxisLength(world, axis);
            var divisions = Divisions(length);
            if (divisions == 1) continue;
            foreach (var light in lights)
            {
                var centre = Component(Vector3.Transform(new Vector3(light.X, light.Y, light.Z), inverse), axis);
                var half = (light.W + LightMargin) / length;
                var first = Math.Max(0, (int)MathF.Floor((centre - half + 0.5f) * divisions));
                var last = Math.Min(divisions, (int)MathF.Ceiling((centre + half + 0.5f) * divisions));
                var stride = Math.Max(1, (last - first + MaxLinesPerAxis - 1) / MaxLinesPerAxis);
                for (var k = first; k <= last; k += stride)
                {
                    if (k > 0 && k < divisions) lines.Add((float)k / divisions - 0.5f);
                }
            }

            if (lines.Count == 2) continue;
            lines.Sort();
            for (var i = lines.Count - 1; i > 0; i--)
            {
                if (lines[i] == lines[i - 1]) lines.RemoveAt(i);
            }

            cut = true;
        }

        if (!cut) return 0;
        var vertices = box
            ? 2 * (cuts[0].Count * cuts[1].Count + cuts[1].Count * cuts[2].Count) + cuts[2].Count * cuts[0].Count + 4
            : cuts[0].Count * cuts[2].Count;
        return vertices <= MaxVerticesPerMesh ? vertices : 0;
    }

    /// <summary>Appends the box or plane cut as <see cref="CutWhereLit"/> last worked out.</summary>
    private void AppendCut(UnitMesh mesh, Matrix4x4 world, Raylib_cs.Color color)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = world.GetDeterminant() < 0f;
        if (mesh == UnitMesh.Plane)
        {
            AppendFace(Vector3.Zero, Vector3.UnitX, cuts[0], Vector3.UnitZ, cuts[2], Vector3.UnitY, world, normalMatrix, mirrored, color);
            return;
        }

        for (var axis = 0; axis < 3; axis++)
        {
            var along = (axis + 1) % 3;
            var across = (axis + 2) % 3;
            for (var side = 0; side < 2; side++)
            {
                var normal = Axis(axis) * (side == 0 ? 1f : -1f);
                // The bottom face lies on the ground, where no light reaches: it stays whole.
                var whole = axis == 1 && side == 1;
                AppendFace(normal * 0.5f, Axis(along), whole ? Ends : cuts[along], Axis(across), whole ? Ends : cuts[across], normal, world, normalMatrix, mirrored, color);
            }
        }
    }

    private static readonly List<float> Ends = new() { -0.5f, 0.5f };

    /// <summary>A face of side 1 around <paramref name="centre"/> spanned by two axes, cut along the given lines.</summary>
    private void AppendFace(Vector3 centre, Vector3 u, List<float> uLines, Vector3 v, List<float> vLines, Vector3 normal,
        Matrix4x4 world, Matrix4x4 normalMatrix, bool mirrored, Raylib_cs.Color color)
    {
        Grow(vertexCount + uLines.Count * vLines.Count, indexCount + (uLines.Count - 1) * (vLines.Count - 1) * 6);
        var worldNormal = Vector3.TransformNormal(normal, normalMatrix);
        var length = worldNormal.Length();
        worldNormal = length > 1e-8f ? worldNormal / length : Vector3.UnitY;
        var first = vertexCount;
        foreach (var b in vLines)
        {
            foreach (var a in uLines)
            {
                positions[vertexCount] = Vector3.Transform(centre + u * a + v * b, world);
                normals[vertexCount] = worldNormal;
                colors[vertexCount] = color;
                vertexCount++;
            }
        }

        // Triangles turn counter-clockwise seen from the side the normal points to, and back for a mirroring scale.
        var flip = Vector3.Dot(Vector3.Cross(u, v), normal) < 0f != mirrored;
        var row = uLines.Count;
        for (var j = 0; j < vLines.Count - 1; j++)
        {
            for (var i = 0; i < row - 1; i++)
            {
                var corner = first + j * row + i;
                Triangle(corner, corner + 1, corner + row + 1, flip);
                Triangle(corner, corner + row + 1, corner + row, flip);
            }
        }
    }

    private void Triangle(int a, int b, int c, bool flip)
    {
        indices[indexCount++] = (ushort)a;
        indices[indexCount++] = (ushort)(flip ? c : b);
        indices[indexCount++] = (ushort)(flip ? b : c);
    }

    private static Vector3 Axis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    private static float Component(Vector3 value, int axis) => axis switch
    {
        0 => value.X,
        1 => value.Y,
        _ => value.Z,
    };

    /// <summary>How long the part's unit axis is once placed in the world.</summary>
    private static float AxisLength(Matrix4x4 world, int axis) => axis switch
    {
        0 => new Vector3(world.M11, world.M12, world.M13).Length(),
        1 => new Vector3(world.M21, world.M22, world.M23).Length(),
        _ => new Vector3(world.M31, world.M32, world.M33).Length(),
    };

    private static Vector3 BoxMin(Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        for (var corner = 0; corner < 8; corner++) min = Vector3.Min(min, Corner(world, corner));
        return min;
    }

    private static Vector3 BoxMax(Matrix4x4 world)
    {
        var max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++) max = Vector3.Max(max, Corner(world, corner));
        return max;
    }

    /// <summary>A corner of the unit box placed by <paramref name="world"/>.</summary>
    private static Vector3 Corner(Matrix4x4 world, int corner) => Vector3.Transform(
        new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f),
        world);

    private static int Divisions(float length) => Math.Max((int)MathF.Ceiling(length / FaceGridStep), 1);

    /// <summary>Half the longest axis of a part: the radius its outline is cut for.</summary>
    public static float PartRadius(Matrix4x4 local) =>
        0.5f * MathF.Max(new Vector3(local.M11, local.M12, local.M13).Length(), MathF.Max(new Vector3(local.M21, local.M22, local.M23).Length(), new Vector3(local.M31, local.M32, local.M33).Length()));

    private static long Key(Vector3 centre, bool unlit, SurfacePattern pattern, bool wide)
    {
        var x = (long)MathF.Floor(centre.X / CellSize);
        var z = (long)MathF.Floor(centre.Z / CellSize);
        return ((x & 0x1FFFFFFF) << 34) | ((z & 0x1FFFFFFF) << 5) | (wide ? 4L : 0L) | ((long)pattern << 1) | (unlit ? 1L : 0L);
    }
}
