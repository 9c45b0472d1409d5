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
    /// vertex, so a large face (the ground) is cut into squares this size to show a fire's light falling on it.
    /// Elsewhere flat faces stay whole: their light and fog are exact per vertex.
    /// </summary>
    public const float FaceGridStep = 1f;

    /// <summary>The most squares one face is cut into; a larger face gets larger squares.</summary>
    private const int MaxFaceSquares = 2048;
    private const int MaxVerticesPerMesh = ushort.MaxValue;

    private readonly Dictionary<(UnitMesh, int, int, int), MeshData> cutFaces = new();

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
            var lit = lighting.AnyPointReaches(cell.Centre, cell.Radius);
            if (cell.Dirty || cell.WantsNewDetail(view.Eye) || lit != cell.BuiltLit) waiting.Add((distance, cell));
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
                var detail = MeshDetails.For(PartRadius(part.Local), distance, view.PixelsPerUnit);
                var lit = nearLight && lighting!.AnyPointReachesBox(BoxMin(world), BoxMax(world));
                var data = (lit ? CutFaces(part) : null) ?? meshes.Data(part.Mesh, detail);
                if (vertexCount + data.VertexCount > MaxVerticesPerMesh) total += Flush();
                Append(data, world, color);
            }
        }

        total += Flush();
        cell.Replace(built, total, cell.NearestDistance(view.Eye), lighting?.AnyPointReaches(cell.Centre, cell.Radius) == true);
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

    /// <summary>A box or plane with faces larger than <see cref="FaceGridStep"/> cut into a grid; null for others.</summary>
    private MeshData? CutFaces(ShapePart part)
    {
        if (part.Mesh is not (UnitMesh.Box or UnitMesh.Plane)) return null;
        var local = part.Local;
        var x = Divisions(new Vector3(local.M11, local.M12, local.M13).Length());
        var y = part.Mesh == UnitMesh.Box ? Divisions(new Vector3(local.M21, local.M22, local.M23).Length()) : 1;
        var z = Divisions(new Vector3(local.M31, local.M32, local.M33).Length());
        if (x == 1 && y == 1 && z == 1) return null;
        var largest = Math.Max(x * y, Math.Max(y * z, x * z));
        if (largest > MaxFaceSquares)
        {
            var shrink = MathF.Sqrt((float)MaxFaceSquares / largest);
            x = Math.Max(1, (int)(x * shrink));
            y = Math.Max(1, (int)(y * shrink));
            z = Math.Max(1, (int)(z * shrink));
        }

        var key = (part.Mesh, x, y, z);
        if (!cutFaces.TryGetValue(key, out var data))
        {
            data = part.Mesh == UnitMesh.Box ? UnitMeshBuilder.Box(x, y, z) : UnitMeshBuilder.Plane(x, z);
            cutFaces[key] = data;
        }

        return data;
    }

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

    private static int Divisions(float length) => Math.Clamp((int)MathF.Ceiling(length / FaceGridStep), 1, MaxFaceSquares);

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
