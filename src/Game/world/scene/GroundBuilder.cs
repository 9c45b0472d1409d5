using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// Lays the ground of the map: every run of equal cells along a row becomes one tile of its ground's model, solid
/// underfoot, and a wide base lies under the whole map so the world has no edge in view. All of it is drawn with
/// the ground's pattern, so walking shows the ground passing underfoot.
/// </summary>
public static class GroundBuilder
{
    public const float BaseSize = 600f;
    public const float TileThickness = 0.2f;

    public static GameObject Build(DEV_Grid grid, ModelLibrary models, Transform? parent)
    {
        Player.InteractionLayers.Define();
        var root = parent is null ? new GameObject("Ground") : GameObject.CreateChild("Ground", parent);
        var floorBase = WorldModels.BuildUnder(models, WorldModels.GroundModel(DEV_Grid.CellType.None), root.Transform);
        floorBase.Transform.LocalScale = new Vector3(BaseSize, 1f, BaseSize);
        Patterned(floorBase);
        for (var f = 0; f < grid.floors; f++)
        {
            for (var r = 0; r < grid.rows; r++)
            {
                var c = 0;
                while (c < grid.cols)
                {
                    var type = grid.GetValue(f, r, c);
                    var end = c + 1;
                    while (end < grid.cols && grid.GetValue(f, r, end) == type) end++;
                    if (type != DEV_Grid.CellType.None) AddTile(root.Transform, models, grid, f, r, c, end - c, type);
                    c = end;
                }
            }
        }

        return root;
    }

    private static void AddTile(Transform parent, ModelLibrary models, DEV_Grid grid, int floor, int row, int col, int length, DEV_Grid.CellType type)
    {
        var first = Kelvo_WorldBehavior.CellPosition(row, col, grid.rows, grid.cols, floor * Kelvo_WorldBehavior.FloorHeight);
        var centre = first + new Vector3((length - 1) * Kelvo_WorldBehavior.CellSpacing / 2f, 0f, 0f);
        var tile = WorldModels.BuildUnder(models, WorldModels.GroundModel(type), parent);
        tile.Name = $"{type} {floor}-{row}-{col}";
        tile.Layer = Player.InteractionLayers.Ground;
        tile.Transform.LocalPosition = centre;
        tile.Transform.LocalScale = new Vector3(length * Kelvo_WorldBehavior.CellSpacing, 1f, Kelvo_WorldBehavior.CellSpacing);
        Patterned(tile);
        var solid = tile.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1f, TileThickness, 1f);
        solid.Center = new Vector3(0f, -TileThickness / 2f, 0f);
    }

    private static void Patterned(GameObject ground)
    {
        foreach (var renderer in ground.GetComponentsInChildren<MeshRenderer>()) renderer.Pattern = SurfacePattern.Ground;
    }
}
