using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Navigation;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Enemies;

/// <summary>The ground enemies walk on: the map's cells with ground, in 1 m steps, less the cells under tree trunks.</summary>
public static class EnemyNavigation
{
    public const float CellSize = 1f;

    public static NavArea Build(DEV_Grid? map)
    {
        var area = new GameObject("EnemyNavigation").AddComponent<NavArea>();
        area.Grid = map is null ? null : GridOf(map);
        if (map is null) DebugLogger.LogError("Null map grid for the enemies' ground");
        return area;
    }

    /// <summary>A grid over the whole map: a 1 m cell is walkable when the map cell under it has ground on some floor.</summary>
    public static NavGrid GridOf(DEV_Grid map)
    {
        var spacing = Kelvo_WorldBehavior.CellSpacing;
        var halfCols = (map.cols - 1) / 2;
        var halfRows = (map.rows - 1) / 2;
        var origin = new Vector3(-(halfCols + 0.5f) * spacing, 0f, -(map.rows - 1 - halfRows + 0.5f) * spacing);
        var width = (int)MathF.Round(map.cols * spacing / CellSize);
        var depth = (int)MathF.Round(map.rows * spacing / CellSize);
        var grid = new NavGrid(origin, CellSize, width, depth);
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var centre = grid.CellCenter(x, z);
                var col = (int)MathF.Round(centre.X / spacing) + halfCols;
                var row = halfRows - (int)MathF.Round(centre.Z / spacing);
                grid.SetBlocked(x, z, !HasGround(map, row, col));
            }
        }

        return grid;
    }

    /// <summary>
    /// Blocks the cell under every standing tree of the world, once it stands; a felled tree leaves its stump's
    /// cell blocked, and a tree that grows again stands on the same spot. Answers how many cells it blocked.
    /// </summary>
    public static int BlockTrees(NavGrid? grid, Transform? trees)
    {
        if (grid is null || trees is null) return 0;
        var count = 0;
        foreach (var tree in trees.Children)
        {
            if (!tree.GameObject.ActiveInHierarchy || !grid.TryGetCell(tree.Position, out var x, out var z) || !grid.IsWalkable(x, z)) continue;
            grid.SetBlocked(x, z);
            count++;
        }

        return count;
    }

    private static bool HasGround(DEV_Grid map, int row, int col)
    {
        if (row < 0 || col < 0 || row >= map.rows || col >= map.cols) return false;
        for (var floor = 0; floor < map.floors; floor++)
        {
            if (map.GetValue(floor, row, col) != DEV_Grid.CellType.None) return true;
        }

        return false;
    }
}
