/*
 * Derives a column count from the children and the box width, measures the resulting block,
 * optionally resizes the group to it, then places each child by index. The inherited Arrange
 * supplies the active children and the box size.
 */
using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>A grid of equal cells filled row by row from the upper left; every child takes the cell size.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => constraintCount;
        // At least 1, because ColumnsFor and Arrange divide by counts derived from it.
        set => constraintCount = System.Math.Max(1, value);
    }

    /// <summary>The number of columns for a count of children in a box of a width.</summary>
    public int ColumnsFor(int count, float width)
    {
        if (count <= 0) return 1;
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => (count + constraintCount - 1) / constraintCount,
            _ => System.Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
        };
    }

    protected override void Arrange(RectTransform self, Vector2 size, IReadOnlyList<RectTransform> items)
    {
        var columns = ColumnsFor(items.Count, size.X);
        var rows = items.Count == 0 ? 0 : (items.Count + columns - 1) / columns;
        // Two children in five columns align as a block two cells wide.
        var usedColumns = System.Math.Min(columns, System.Math.Max(1, items.Count));
        var width = Padding.Horizontal + usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X;
        var height = Padding.Vertical + rows * CellSize.Y + System.Math.Max(0, rows - 1) * Spacing.Y;
        if (ResizeToContent)
        {
            // Height follows the rows, so the column count taken from the width stays valid.
            size = Constraint == GridConstraint.FixedRowCount ? Resize(self, size, 0, width) : Resize(self, size, 1, height);
        }

        var left = Padding.Left + (size.X - width) * ChildAlignment.Horizontal();
        var top = Padding.Top + (size.Y - height) * (1f - ChildAlignment.Vertical());
        for (var i = 0; i < items.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(items[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
