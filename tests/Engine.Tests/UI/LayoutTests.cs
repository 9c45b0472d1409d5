/*
 * Checks how the row, column and grid layout groups place and size their children. The tests build
 * children with sizes of their own, call UISystem.Current.Rebuild to run the layout, and compare
 * screen rectangles. After a change to siblings, parents or active state they rebuild again before
 * reading, as the placement is worked out there. Because y points up, the first row of a column or
 * grid has the highest y.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

[Collection("Engine")]
public sealed class LayoutTests
{
    [Fact]
    public void ARowPlacesChildrenInSiblingOrderAndFollowsReparentingAndMoves()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var bar = UIScene.Rect(root, "Bar", 0, 0, 1000, 120);
        var row = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The padding leaves 100 of the bar's 120 height, from y = 10 to 110.
        row.Padding = new RectPadding(5, 5, 10, 10);
        row.Spacing = 10;
        row.ChildAlignment = UIAlignment.MiddleLeft;
        var axe = UIScene.Box(bar, "Axe", 0, 0, 100, 100);
        var wood = UIScene.Box(bar, "Wood", 0, 0, 80, 60);
        var food = UIScene.Box(root, "Food", 0, 0, 100, 100);

        UISystem.Current.Rebuild();
        Assert.Equal(new UIRect(5, 10, 100, 100), axe.RectTransform.GetScreenRect());
        // Wood starts after the left padding, Axe and the spacing: 5 + 100 + 10 = 115. Centred in
        // the inner height it sits at 10 + (100 - 60) / 2 = 30.
        Assert.Equal(new UIRect(115, 30, 80, 60), wood.RectTransform.GetScreenRect());

        food.RectTransform.SetParent(bar, worldPositionStays: false);
        // Reparenting alone does not give the middle place; the index puts Food between Axe and
        // Wood, which pushes Wood to 115 + 100 + 10 = 225.
        food.RectTransform.SetSiblingIndex(1);
        UISystem.Current.Rebuild();
        Assert.Equal(new[] { "Axe", "Food", "Wood" }, bar.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(115f, food.RectTransform.GetScreenRect().X);
        Assert.Equal(225f, wood.RectTransform.GetScreenRect().X);

        // An inactive child gives up both its width and its spacing, so Wood returns to 115
        // although Food is still a child of the bar.
        food.GameObject.SetActive(false);
        UISystem.Current.Rebuild();
        Assert.Equal(115f, wood.RectTransform.GetScreenRect().X);
    }

    [Fact]
    public void AColumnCanResizeToFitItsChildren()
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var list = UIScene.Rect(root, "List", 0, 0, 200, 10);
        // With the pivot at the upper left, the list grows downwards from y = 1000 and its top
        // edge stays put.
        list.Pivot = new Vector2(0f, 1f);
        list.AnchoredPosition = new Vector2(0, 1000);
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 20;
        column.ResizeToContent = true;
        column.ChildAlignment = UIAlignment.UpperCenter;
        var first = UIScene.Box(list, "First", 0, 0, 100, 50);
        UIScene.Box(list, "Second", 0, 0, 200, 50);

        UISystem.Current.Rebuild();
        // The height becomes 50 + 20 + 50 = 120 in place of the initial 10. First then sits at
        // 1000 - 50 = 950, centred across at (200 - 100) / 2 = 50.
        Assert.Equal(new Vector2(200, 120), list.Size);
        Assert.Equal(new UIRect(50, 950, 100, 50), first.RectTransform.GetScreenRect());
    }

    /// <summary>
    /// Three flexible columns need 3 * 100 + 2 * 10 = 320 of the 350 available, and four would need
    /// 430. Two fixed rows for seven cells give 7 / 2 rounded up, so 4 columns, even though they
    /// overrun the width.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 4)]
    public void AGridFillsRowsFromTheUpperLeft(GridConstraint constraint, int count, int expectedColumns)
    {
        using var host = new HeadlessHost();
        var root = UIScene.Canvas().RectTransform;
        var board = UIScene.Rect(root, "Board", 0, 0, 350, 600);
        var grid = board.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 20);
        grid.Constraint = constraint;
        // A count of 0 marks the flexible case, which leaves ConstraintCount at its default.
        if (count > 0) grid.ConstraintCount = count;
        // The boxes start at 40 by 40, so the expected 100 by 100 shows that the grid's cell size
        // replaces a child's own.
        var cells = Enumerable.Range(0, 7).Select(i => UIScene.Box(board, "Cell" + i, 0, 0, 40, 40)).ToArray();

        UISystem.Current.Rebuild();
        Assert.Equal(expectedColumns, grid.ColumnsFor(cells.Length, 350));
        for (var i = 0; i < cells.Length; i++)
        {
            var column = i % expectedColumns;
            var row = i / expectedColumns;
            // A step is cell plus spacing, 110 across and 120 down, and the top row starts at 600
            // - 100 = 500. With three columns, cell 4 is in column 1 and row 1, at (110, 380).
            Assert.Equal(new UIRect(column * 110, 500 - row * 120, 100, 100), cells[i].RectTransform.GetScreenRect());
        }
    }
}
