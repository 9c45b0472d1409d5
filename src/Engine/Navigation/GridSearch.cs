/*
 * Finds a walking route across a NavGrid and returns it as a short list of corner points. FindPath
 * snaps both ends to walkable spots, Search fills parent links outward from the start, and the
 * links are walked back from the reached cell and thinned by Straighten. Cells are flat indexes, z
 * * Width + x, throughout. The buffers are shared by all calls on an instance, so one search must
 * finish before the next begins.
 */
using System.Numerics;

namespace Campfire.Engine.Navigation;

/// <summary>
/// A* over one grid's cells (8 neighbours, no cutting past blocked corners), with buffers kept between
/// searches so a search allocates nothing.
/// </summary>
internal sealed class GridSearch
{
    private const float Diagonal = 1.41421356f;

    // Among cells of equal cost, prefer those nearer the goal, so open ground is not searched wide.
    private const float TieBreak = 1.001f;
    /// <summary>
    /// Order matters: Search takes the first four as straight steps and uses their positions as bit
    /// numbers when it tests the diagonals.
    /// </summary>
    private static readonly (int X, int Z)[] Neighbours =
    {
        (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1),
    };

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    /// <summary>
    /// Holds the generation that last wrote cost and parent for a cell; under any other number
    /// those two values are leftovers.
    /// </summary>
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cells = new();
    private readonly List<Vector3> points = new();
    private int generation;

    public GridSearch(NavGrid grid)
    {
        // The arrays are sized once here, so the grid's cell count must not grow afterwards.
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        seen = new int[grid.CellCount];
        closed = new int[grid.CellCount];
    }

    /// <summary>
    /// False, with corners left empty, means an end found no walkable spot: the start within two
    /// cell sizes, the goal within a radius spanning the grid. True does not promise arrival, since
    /// a cut-off goal yields a path to the nearest explored cell.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var searchRadius = (grid.Width + grid.Depth) * grid.CellSize;
        if (!grid.SamplePosition(Flat(from), grid.CellSize * 2f, out var start, out _)) return false;
        if (!grid.SamplePosition(Flat(to), searchRadius, out var goal, out _)) return false;
        grid.TryGetWalkableCell(start, out var startX, out var startZ);
        grid.TryGetWalkableCell(goal, out var goalX, out var goalZ);
        // An x equal to Width would index into the next row, so both cells are forced into range
        // first.
        ClampInside(ref startX, ref startZ);
        ClampInside(ref goalX, ref goalZ);

        var reached = Search(startX, startZ, goalX, goalZ);
        var end = reached == Index(goalX, goalZ) ? goal : grid.CellCenter(reached % grid.Width, reached / grid.Width);

        cells.Clear();
        for (var cell = reached; cell >= 0; cell = parent[cell]) cells.Add(cell);
        cells.Reverse();

        points.Clear();
        points.Add(start);
        // The first and last cells are skipped because the exact start and end points stand in for
        // their centres.
        for (var i = 1; i < cells.Count - 1; i++) points.Add(grid.CellCenter(cells[i] % grid.Width, cells[i] / grid.Width));
        points.Add(end);
        Straighten(corners);
        return true;
    }

    /// <summary>Runs A*; returns the goal's cell, or the explored cell nearest to it when it cannot be reached.</summary>
    private int Search(int startX, int startZ, int goalX, int goalZ)
    {
        // A new number outdates every seen and closed mark at once, without clearing the arrays.
        generation++;
        open.Clear();
        var width = grid.Width;
        var depth = grid.Depth;
        var blocked = grid.BlockedCells;
        var startIndex = startZ * width + startX;
        var goalIndex = goalZ * width + goalX;
        cost[startIndex] = 0f;
        parent[startIndex] = -1;
        seen[startIndex] = generation;
        open.Enqueue(startIndex, Estimate(startX, startZ, goalX, goalZ) * TieBreak);
        var nearest = startIndex;
        var nearestEstimate = float.PositiveInfinity;
        while (open.TryDequeue(out var current, out _))
        {
            // Relax queues a cell again when it finds a cheaper way, so later, costlier copies are
            // dropped here.
            if (closed[current] == generation) continue;
            closed[current] = generation;
            if (current == goalIndex) return current;
            var x = current % width;
            var z = current / width;
            var estimate = Estimate(x, z, goalX, goalZ);
            if (estimate < nearestEstimate)
            {
                nearestEstimate = estimate;
                nearest = current;
            }

            // Bit i is set when straight neighbour i is open: step (1, -1) needs bits 0 and 3.
            var open4 = 0;
            for (var i = 0; i < 4; i++)
            {
                var (stepX, stepZ) = Neighbours[i];
                var nx = x + stepX;
                var nz = z + stepZ;
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                var next = nz * width + nx;
                if (blocked[next]) continue;
                open4 |= 1 << i;
                Relax(current, next, nx, nz, 1f, goalX, goalZ);
            }

            for (var i = 4; i < 8; i++)
            {
                var (stepX, stepZ) = Neighbours[i];
                // A diagonal step needs both cells beside it open, so paths never cut a blocked corner.
                var besideX = stepX > 0 ? 0 : 1;
                var besideZ = stepZ > 0 ? 2 : 3;
                if ((open4 & (1 << besideX)) == 0 || (open4 & (1 << besideZ)) == 0) continue;
                var nx = x + stepX;
                var nz = z + stepZ;
                // No bounds check is needed, as both side cells were found inside the grid.
                var next = nz * width + nx;
                if (blocked[next]) continue;
                Relax(current, next, nx, nz, Diagonal, goalX, goalZ);
            }
        }

        return nearest;
    }

    private void Relax(int current, int next, int nx, int nz, float step, int goalX, int goalZ)
    {
        if (closed[next] == generation) return;
        var nextCost = cost[current] + step;
        if (seen[next] == generation && nextCost >= cost[next]) return;
        seen[next] = generation;
        cost[next] = nextCost;
        parent[next] = current;
        open.Enqueue(next, nextCost + Estimate(nx, nz, goalX, goalZ) * TieBreak);
    }

    /// <summary>Keeps only the corners the line of sight needs: from each kept point, the farthest visible next one.</summary>
    private void Straighten(List<Vector3> corners)
    {
        corners.Add(points[0]);
        var anchor = 0;
        while (anchor < points.Count - 1)
        {
            // The next point is taken untested, so the loop always advances; the scan stops at the
            // first hidden point, even if a later one is visible.
            var reach = anchor + 1;
            while (reach + 1 < points.Count && grid.HasLineOfSight(points[anchor], points[reach + 1])) reach++;
            corners.Add(points[reach]);
            anchor = reach;
        }
    }

    private void ClampInside(ref int x, ref int z)
    {
        x = Math.Clamp(x, 0, grid.Width - 1);
        z = Math.Clamp(z, 0, grid.Depth - 1);
    }

    private int Index(int x, int z) => z * grid.Width + x;

    private Vector3 Flat(Vector3 point) => new(point.X, grid.Height, point.Z);

    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        // Diagonal steps cover the shorter axis and straight ones the rest: offsets 5 and 2 give 5
        // + 0.414 * 2, about 5.83.
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }
}
