using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Navigation;

/// <summary>
/// A walkable area laid out as square cells on flat ground. <see cref="Origin"/> is the corner of cell (0, 0)
/// with the ground's height; cell (x, z) covers Origin + [x, x + 1) x CellSize along X and the same along Z.
/// Cells are walkable until blocked, by hand (from the map) or from the colliders standing on them.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] blocked;
    private GridSearch? search;

    public NavGrid(Vector3 origin, float cellSize, int width, int depth)
    {
        if (cellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells need a positive size");
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one cell");
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        blocked = new bool[width * depth];
    }

    public Vector3 Origin { get; }

    public float CellSize { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    /// <summary>The ground height of the area.</summary>
    public float Height => Origin.Y;

    public int CellCount => blocked.Length;

    /// <summary>The ground the grid covers (flat, at its height).</summary>
    public Bounds Bounds => Bounds.FromMinMax(Origin, Origin + new Vector3(Width * CellSize, 0f, Depth * CellSize));

    /// <summary>The blocked flags, row by row (index z x Width + x), for the path search.</summary>
    internal bool[] BlockedCells => blocked;

    /// <summary>
    /// A grid from text rows: row z, character x; <paramref name="blockedMark"/> marks a blocked cell, anything
    /// else is walkable. Rows of different lengths are padded with blocked cells.
    /// </summary>
    public static NavGrid FromRows(Vector3 origin, float cellSize, IReadOnlyList<string> rows, char blockedMark = '#')
    {
        var width = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(r => r.Length));
        var grid = new NavGrid(origin, cellSize, width, Math.Max(1, rows.Count));
        for (var z = 0; z < grid.Depth; z++)
        {
            var row = z < rows.Count ? rows[z] : string.Empty;
            for (var x = 0; x < width; x++) grid.SetBlocked(x, z, x >= row.Length || row[x] == blockedMark);
        }

        return grid;
    }

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int x, int z) => Contains(x, z) && !blocked[z * Width + x];

    public void SetBlocked(int x, int z, bool isBlocked = true)
    {
        if (Contains(x, z)) blocked[z * Width + x] = isBlocked;
    }

    /// <summary>Blocks every cell whose centre lies inside the rectangle between two corners (heights ignored).</summary>
    public void BlockArea(Vector3 corner, Vector3 oppositeCorner)
    {
        var min = Vector3.Min(corner, oppositeCorner);
        var max = Vector3.Max(corner, oppositeCorner);
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var center = CellCenter(x, z);
                if (center.X >= min.X && center.X <= max.X && center.Z >= min.Z && center.Z <= max.Z) SetBlocked(x, z);
            }
        }
    }

    /// <summary>
    /// Blocks the cells where an upright agent of <paramref name="agentRadius"/> and <paramref name="agentHeight"/>,
    /// standing on the cell's centre, would touch a solid collider on <paramref name="layerMask"/>. Colliders lower
    /// than <paramref name="stepHeight"/> above the ground (the ground itself) do not block. Returns how many
    /// cells it blocked.
    /// </summary>
    public int BlockColliders(PhysicsWorld world, int layerMask, float agentRadius = 0.5f, float agentHeight = 2f, float stepHeight = 0.2f)
    {
        var radius = MathF.Max(0.01f, agentRadius);
        var bottom = Height + stepHeight + radius;
        var top = MathF.Max(bottom, Height + agentHeight - radius);
        var count = 0;
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!IsWalkable(x, z)) continue;
                var center = CellCenter(x, z);
                var hits = world.OverlapCapsule(new Vector3(center.X, bottom, center.Z), new Vector3(center.X, top, center.Z), radius, layerMask,
                    QueryTriggerInteraction.Ignore);
                if (hits.Length == 0) continue;
                SetBlocked(x, z);
                count++;
            }
        }

        return count;
    }

    /// <summary>The cell under a point; false when the point lies outside the grid.</summary>
    public bool TryGetCell(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((position.Z - Origin.Z) / CellSize);
        return Contains(x, z);
    }

    public Vector3 CellCenter(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, Height, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>Whether a point stands on a walkable cell (height ignored); a point on a cell's edge counts for that cell.</summary>
    public bool IsWalkable(Vector3 position) => TryGetWalkableCell(position, out _, out _);

    /// <summary>
    /// The walkable cell under a point. A point on the line between cells (as sampling returns next to a
    /// blocked cell) belongs to whichever of them is walkable.
    /// </summary>
    public bool TryGetWalkableCell(Vector3 position, out int x, out int z)
    {
        var gridX = (position.X - Origin.X) / CellSize;
        var gridZ = (position.Z - Origin.Z) / CellSize;
        x = (int)MathF.Floor(gridX);
        z = (int)MathF.Floor(gridZ);
        if (IsWalkable(x, z)) return true;
        const float edge = 1e-4f;
        var nearLowX = gridX - x < edge;
        var nearHighX = x + 1 - gridX < edge;
        var nearLowZ = gridZ - z < edge;
        var nearHighZ = z + 1 - gridZ < edge;
        for (var dz = nearLowZ ? -1 : 0; dz <= (nearHighZ ? 1 : 0); dz++)
        {
            for (var dx = nearLowX ? -1 : 0; dx <= (nearHighX ? 1 : 0); dx++)
            {
                if (!IsWalkable(x + dx, z + dz)) continue;
                x += dx;
                z += dz;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="source"/> (straight-line distance, height included) within
    /// <paramref name="maxDistance"/>.
    /// </summary>
    public bool SamplePosition(Vector3 source, float maxDistance, out Vector3 nearest, out float distance)
    {
        nearest = default;
        distance = 0f;
        var rise = source.Y - Height;
        if (!(maxDistance >= 0f) || MathF.Abs(rise) > maxDistance) return false;
        var reach = MathF.Sqrt(MathF.Max(0f, maxDistance * maxDistance - rise * rise));
        var centerX = Math.Clamp((int)MathF.Floor((source.X - Origin.X) / CellSize), 0, Width - 1);
        var centerZ = Math.Clamp((int)MathF.Floor((source.Z - Origin.Z) / CellSize), 0, Depth - 1);
        var offGrid = FlatDistanceToCell(source, centerX, centerZ);
        var bestFlat = float.PositiveInfinity;
        var best = Vector3.Zero;
        var lastRing = Math.Max(Width, Depth);
        for (var ring = 0; ring <= lastRing; ring++)
        {
            // Every cell of this ring is at least this far, on the ground, from the query point.
            var lowerBound = MathF.Max(0f, (ring - 1) * CellSize - offGrid);
            if (lowerBound > reach || lowerBound >= bestFlat) break;
            for (var z = centerZ - ring; z <= centerZ + ring; z++)
            {
                var onEdgeRow = z == centerZ - ring || z == centerZ + ring;
                var stepX = onEdgeRow || ring == 0 ? 1 : 2 * ring;
                for (var x = centerX - ring; x <= centerX + ring; x += stepX)
                {
                    if (!IsWalkable(x, z)) continue;
                    var point = ClosestPointInCell(source, x, z);
                    var flat = Mathf.GroundDistance(point, source);
                    if (flat > reach || flat >= bestFlat) continue;
                    bestFlat = flat;
                    best = point;
                }
            }
        }

        if (float.IsPositiveInfinity(bestFlat)) return false;
        nearest = best;
        distance = MathF.Sqrt(bestFlat * bestFlat + rise * rise);
        return true;
    }

    /// <summary>Whether the straight line between two points crosses walkable cells only (heights ignored).</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        var startX = (from.X - Origin.X) / CellSize;
        var startZ = (from.Z - Origin.Z) / CellSize;
        var endX = (to.X - Origin.X) / CellSize;
        var endZ = (to.Z - Origin.Z) / CellSize;
        var x = (int)MathF.Floor(startX);
        var z = (int)MathF.Floor(startZ);
        var lastX = (int)MathF.Floor(endX);
        var lastZ = (int)MathF.Floor(endZ);
        if (!IsWalkable(x, z) || !IsWalkable(lastX, lastZ)) return false;
        var dx = endX - startX;
        var dz = endZ - startZ;
        var stepX = dx > 0f ? 1 : -1;
        var stepZ = dz > 0f ? 1 : -1;
        var deltaX = MathF.Abs(dx) > 1e-9f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = MathF.Abs(dz) > 1e-9f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = float.IsPositiveInfinity(deltaX) ? float.PositiveInfinity : ((stepX > 0 ? x + 1 : x) - startX) / dx;
        var nextZ = float.IsPositiveInfinity(deltaZ) ? float.PositiveInfinity : ((stepZ > 0 ? z + 1 : z) - startZ) / dz;
        var steps = Math.Abs(lastX - x) + Math.Abs(lastZ - z);
        for (var i = 0; i < steps && (x != lastX || z != lastZ); i++)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                // Through a corner: both cells beside it must be open, or the line would squeeze between them.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                i++;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (!IsWalkable(x, z)) return false;
        }

        return true;
    }

    /// <summary>
    /// A path of corner points from <paramref name="from"/> to the walkable point nearest <paramref name="to"/>,
    /// found by A* over the cells and straightened where the line of sight allows. When the goal cannot be
    /// reached the path ends at the reachable cell nearest to it. False when the start has no walkable cell near.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        search ??= new GridSearch(this);
        return search.FindPath(from, to, corners);
    }

    private Vector3 ClosestPointInCell(Vector3 source, int x, int z)
    {
        var minX = Origin.X + x * CellSize;
        var minZ = Origin.Z + z * CellSize;
        return new Vector3(Math.Clamp(source.X, minX, minX + CellSize), Height, Math.Clamp(source.Z, minZ, minZ + CellSize));
    }

    private float FlatDistanceToCell(Vector3 source, int x, int z) => Mathf.GroundDistance(source, ClosestPointInCell(source, x, z));
}
