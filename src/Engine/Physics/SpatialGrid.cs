using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>
/// A hash grid of square columns on the ground plane. Each collider is filed under every column its fat
/// bounds cover; colliders too big for that are kept in a short list that every query reads.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 4f;
    public const float Margin = 0.5f;
    private const int LargeCellLimit = 256;

    /// <summary>Emptied column lists kept for reuse, so a body crossing the ground allocates nothing in the long run.</summary>
    private const int SpareListLimit = 256;

    private readonly Dictionary<long, List<ColliderProxy>> cells = new();
    private readonly List<ColliderProxy> large = new();
    private readonly Stack<List<ColliderProxy>> spareLists = new();
    private int stamp;
    private bool hasExtent;
    private Vector3 extentMin;
    private Vector3 extentMax;

    public int LargeCount => large.Count;

    /// <summary>Columns that hold at least one proxy; a column left empty is forgotten.</summary>
    public int CellCount => cells.Count;

    /// <summary>Files a proxy under its bounds, or keeps it where it is when the bounds still fit its fat bounds.</summary>
    public void Place(ColliderProxy proxy, Bounds bounds)
    {
        proxy.Bounds = bounds;
        // A box filed by its footprint keeps its columns only while it stands as it was filed: a turn may keep its bounds.
        if (proxy.InGrid && Inside(bounds, proxy.FatBounds) && (proxy.FiledFootprint is not { } filed || Footprint.Same(filed, proxy.Shape))) return;
        if (proxy.InGrid) Remove(proxy);
        var fat = bounds.Expand(Margin);
        proxy.FatBounds = fat;
        proxy.MinCellX = Cell(fat.Min.X);
        proxy.MinCellZ = Cell(fat.Min.Z);
        proxy.MaxCellX = Cell(fat.Max.X);
        proxy.MaxCellZ = Cell(fat.Max.Z);
        var count = (long)(proxy.MaxCellX - proxy.MinCellX + 1) * (proxy.MaxCellZ - proxy.MinCellZ + 1);
        proxy.IsLarge = count > LargeCellLimit;
        proxy.InGrid = true;
        GrowExtent(fat);
        if (proxy.IsLarge)
        {
            large.Add(proxy);
            return;
        }

        var footprint = Footprint.Of(proxy, count);
        proxy.FiledFootprint = footprint is null ? null : proxy.Shape;
        for (var x = proxy.MinCellX; x <= proxy.MaxCellX; x++)
        {
            for (var z = proxy.MinCellZ; z <= proxy.MaxCellZ; z++)
            {
                if (footprint is { } f && !f.Touches(x, z)) continue;
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = spareLists.Count > 0 ? spareLists.Pop() : new List<ColliderProxy>(4);
                    cells.Add(key, list);
                }

                list.Add(proxy);
            }
        }
    }

    public void Remove(ColliderProxy proxy)
    {
        if (!proxy.InGrid) return;
        proxy.InGrid = false;
        if (proxy.IsLarge)
        {
            large.Remove(proxy);
            return;
        }

        // The shape may have changed since the proxy was filed, so every column under its old bounds is looked at.
        for (var x = proxy.MinCellX; x <= proxy.MaxCellX; x++)
        {
            for (var z = proxy.MinCellZ; z <= proxy.MaxCellZ; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list) || !list.Remove(proxy) || list.Count > 0) continue;

                // Every column a body ever crossed would otherwise stay in the map for as long as the world lives.
                cells.Remove(key);
                if (spareLists.Count < SpareListLimit) spareLists.Push(list);
            }
        }
    }

    /// <summary>Every proxy whose fat bounds meet <paramref name="area"/>, each once.</summary>
    public void Query(Bounds area, List<ColliderProxy> results)
    {
        results.Clear();
        var visit = ++stamp;
        foreach (var proxy in large)
        {
            if (proxy.FatBounds.Intersects(area)) Add(proxy);
        }

        var minX = Cell(area.Min.X);
        var maxX = Cell(area.Max.X);
        var minZ = Cell(area.Min.Z);
        var maxZ = Cell(area.Max.Z);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > 4096)
        {
            // A huge query area: clamp it to where proxies are.
            if (!hasExtent) return;
            minX = Math.Max(minX, Cell(extentMin.X));
            maxX = Math.Min(maxX, Cell(extentMax.X));
            minZ = Math.Max(minZ, Cell(extentMin.Z));
            maxZ = Math.Min(maxZ, Cell(extentMax.Z));
        }

        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                foreach (var proxy in list)
                {
                    if (proxy.VisitStamp != visit && proxy.FatBounds.Intersects(area)) Add(proxy);
                }
            }
        }

        void Add(ColliderProxy proxy)
        {
            proxy.VisitStamp = visit;
            results.Add(proxy);
        }
    }

    /// <summary>Walks the columns a ray crosses, nearest first, up to <paramref name="maxDistance"/>.</summary>
    public void WalkRay<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IProxyVisitor
    {
        var visit = ++stamp;
        foreach (var proxy in large)
        {
            proxy.VisitStamp = visit;
            visitor.Visit(proxy);
        }

        if (!hasExtent) return;
        var near = 0f;
        var far = maxDistance;
        if (!ClipToExtent(origin, direction, ref near, ref far)) return;
        var start = origin + direction * near;
        var cellX = Cell(start.X);
        var cellZ = Cell(start.Z);
        var stepX = direction.X > 0f ? 1 : -1;
        var stepZ = direction.Z > 0f ? 1 : -1;
        var deltaX = MathF.Abs(direction.X) > 1e-9f ? CellSize / MathF.Abs(direction.X) : float.PositiveInfinity;
        var deltaZ = MathF.Abs(direction.Z) > 1e-9f ? CellSize / MathF.Abs(direction.Z) : float.PositiveInfinity;
        var nextX = float.IsPositiveInfinity(deltaX) ? float.PositiveInfinity
            : near + ((stepX > 0 ? (cellX + 1) * CellSize : cellX * CellSize) - start.X) / direction.X;
        var nextZ = float.IsPositiveInfinity(deltaZ) ? float.PositiveInfinity
            : near + ((stepZ > 0 ? (cellZ + 1) * CellSize : cellZ * CellSize) - start.Z) / direction.Z;
        for (var guard = 0; guard < 100_000; guard++)
        {
            var leave = MathF.Min(MathF.Min(nextX, nextZ), far);
            if (cells.TryGetValue(Key(cellX, cellZ), out var list))
            {
                foreach (var proxy in list)
                {
                    if (proxy.VisitStamp == visit) continue;
                    proxy.VisitStamp = visit;
                    visitor.Visit(proxy);
                }
            }

            if (leave >= far || !visitor.ContinuePast(leave)) return;
            if (nextX < nextZ)
            {
                cellX += stepX;
                nextX += deltaX;
            }
            else
            {
                cellZ += stepZ;
                nextZ += deltaZ;
            }
        }
    }

    private bool ClipToExtent(Vector3 origin, Vector3 direction, ref float near, ref float far)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            var d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            var min = axis == 0 ? extentMin.X : axis == 1 ? extentMin.Y : extentMin.Z;
            var max = axis == 0 ? extentMax.X : axis == 1 ? extentMax.Y : extentMax.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min || o > max) return false;
                continue;
            }

            var t1 = (min - o) / d;
            var t2 = (max - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }

        return true;
    }

    private void GrowExtent(Bounds fat)
    {
        if (!hasExtent)
        {
            extentMin = fat.Min;
            extentMax = fat.Max;
            hasExtent = true;
            return;
        }

        extentMin = Vector3.Min(extentMin, fat.Min);
        extentMax = Vector3.Max(extentMax, fat.Max);
    }

    private static bool Inside(Bounds inner, Bounds outer)
    {
        var innerMin = inner.Min;
        var innerMax = inner.Max;
        var outerMin = outer.Min;
        var outerMax = outer.Max;
        return innerMin.X >= outerMin.X && innerMin.Y >= outerMin.Y && innerMin.Z >= outerMin.Z &&
               innerMax.X <= outerMax.X && innerMax.Y <= outerMax.Y && innerMax.Z <= outerMax.Z;
    }

    /// <summary>
    /// The ground footprint of a box turned across the grid, such as a long wall piece on a diagonal: its bounds cover
    /// a square of columns of which it crosses only a band, so it is filed only under the columns it comes within a
    /// margin of (a separating-axis test of the box's outline on the ground against each column). A query or a ray
    /// that meets the box meets it in one of those columns, so nothing is missed.
    /// </summary>
    private readonly struct Footprint
    {
        /// <summary>Boxes whose bounds cover fewer columns than this are filed under all of them.</summary>
        private const int FromColumns = 9;

        private readonly Vector2 centre;
        private readonly Vector2 axisX;
        private readonly Vector2 axisY;
        private readonly Vector2 axisZ;

        private Footprint(Vector2 centre, Vector2 axisX, Vector2 axisY, Vector2 axisZ)
        {
            this.centre = centre;
            this.axisX = axisX;
            this.axisY = axisY;
            this.axisZ = axisZ;
        }

        public static Footprint? Of(ColliderProxy proxy, long columns)
        {
            var shape = proxy.Shape;
            if (shape.Kind != ShapeKind.Box || columns < FromColumns) return null;
            static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
            return new Footprint(
                Ground(shape.Center),
                Ground(Vector3.Transform(new Vector3(shape.HalfExtents.X, 0f, 0f), shape.Rotation)),
                Ground(Vector3.Transform(new Vector3(0f, shape.HalfExtents.Y, 0f), shape.Rotation)),
                Ground(Vector3.Transform(new Vector3(0f, 0f, shape.HalfExtents.Z), shape.Rotation)));
        }

        public static bool Same(WorldShape a, WorldShape b) => a.Center == b.Center && a.Rotation == b.Rotation && a.HalfExtents == b.HalfExtents;

        /// <summary>Whether the outline, grown by the margin, reaches column (x, z); the grid's own axes are covered by the bounds.</summary>
        public bool Touches(int x, int z)
        {
            var half = CellSize / 2f;
            var offset = new Vector2((x * CellSize) + half, (z * CellSize) + half) - centre;
            return Overlaps(axisX, offset, half) && Overlaps(axisY, offset, half) && Overlaps(axisZ, offset, half);
        }

        private bool Overlaps(Vector2 edge, Vector2 offset, float half)
        {
            var length = edge.Length();
            if (length < 1e-4f) return true;
            var normal = new Vector2(-edge.Y, edge.X) / length;
            var box = MathF.Abs(Vector2.Dot(axisX, normal)) + MathF.Abs(Vector2.Dot(axisY, normal)) + MathF.Abs(Vector2.Dot(axisZ, normal));
            var column = half * (MathF.Abs(normal.X) + MathF.Abs(normal.Y));
            return MathF.Abs(Vector2.Dot(offset, normal)) <= box + column + Margin;
        }
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate, -1e7f, 1e7f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
