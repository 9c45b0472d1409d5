/*
 * Checks that DEV_Grid keeps its two flat arrays, grounds and overlays, in step while cells are
 * written, floors are reset, and rows and columns are resized, inserted or removed. A typical test
 * builds a grid with Numbered, whose cells hold contents computed from their own coordinates by
 * GroundAt and Mark. It then changes the grid and compares a cell with GroundAt or Mark of the
 * place the contents should have come from. Overlays are read back through OverlayAt, which works
 * out the flat index from the grid's current shape. Tests that create a grid open a HeadlessHost
 * first and dispose it when they end.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;
using static Campfire.Game.World.DEV_Grid;

namespace Campfire.Game.Tests.World;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so these tests never
/// overlap with others marked "Game".
/// </summary>
[Collection("Game")]
public sealed class DevGridTests
{
    /// <summary>A 2-floor, 3 x 3 grid whose cell (f, r, c) holds a ground derived from its place and a mark "f-r-c".</summary>
    private static DEV_Grid Numbered(int floors = 2, int rows = 3, int cols = 3)
    {
        var grid = new GameObject("Grid").AddComponent<DEV_Grid>();
        grid.floors = floors;
        grid.rows = rows;
        grid.cols = cols;
        // Validate comes after the dimensions, because it makes the arrays to fit them, and before
        // the writes, because a write without arrays is silently ignored.
        grid.Validate();
        for (var f = 0; f < floors; f++)
        {
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < cols; c++)
                {
                    // The ground goes in before the overlay, since SetValue can itself clear the
                    // overlay of the cell it writes.
                    grid.SetValue(f, r, c, GroundAt(f, r, c));
                    grid.SetOverlay(f, r, c, Mark(f, r, c));
                }
            }
        }

        return grid;
    }

    /// <summary>
    /// Gives 1 to 5, so a filled cell never holds 0; for (1, 2, 1) it is 1 + 8 % 5 = 4. Direct
    /// neighbours along any axis differ, but distant cells can match: (0, 0, 0) and (0, 1, 2) both
    /// give 1. Mark is the one that is unique per cell.
    /// </summary>
    private static CellType GroundAt(int f, int r, int c) => (CellType)(1 + (f + r * 3 + c) % 5);

    private static string Mark(int f, int r, int c) => $"{f}-{r}-{c}";

    private static string? OverlayAt(DEV_Grid grid, int f, int r, int c)
    {
        // The success flag is dropped on purpose: callers compare the text itself and expect null
        // for an empty cell.
        grid.TryGetOverlay(Index(f, r, c, grid.rows, grid.cols), out var sprite);
        return sprite;
    }

    /// <summary>
    /// The index is (f * rows + r) * cols + c. The last case uses unequal sides, so that swapping
    /// rows and cols would show: (1 * 3 + 2) * 4 + 1 = 21.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3, 3, 0)]
    [InlineData(0, 1, 2, 3, 3, 5)]
    [InlineData(1, 0, 0, 3, 3, 9)]
    [InlineData(1, 2, 1, 3, 4, 21)]
    public void IndexRunsColumnsInnermostThenRowsThenFloors(int f, int r, int c, int rows, int cols, int expected) =>
        Assert.Equal(expected, Index(f, r, c, rows, cols));

    [Fact]
    public void SizeCountsEveryDimensionAsAtLeastOne()
    {
        using var host = new HeadlessHost();
        var grid = new GameObject("Grid").AddComponent<DEV_Grid>();
        grid.floors = 0;
        grid.rows = 4;
        grid.cols = -2;
        // Validate is not called here, so Size has to do the raising itself: 0 and -2 each count
        // as 1, giving 1 * 4 * 1 = 4.
        Assert.Equal(4, grid.Size);
    }

    [Fact]
    public void ReadsOutsideTheArraysOrWithoutThemGiveNothing()
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        Assert.Equal(CellType.None, grid.GetValue(2, 0, 0));
        Assert.Equal(CellType.None, grid.GetValue(0, -1, 0));
        Assert.False(grid.TryGetOverlay(-1, out _));
        // Size is 18 here, one past the last valid index 17.
        Assert.False(grid.TryGetOverlay(grid.Size, out _));
        // These writes have no assertion; they pass by not throwing, as does the SetValue after
        // the arrays are set to null.
        grid.SetValue(5, 5, 5, CellType.Lava);
        grid.SetOverlay(-3, "x");

        grid.serializedGrid = null;
        grid.serializedOverlays = null;
        Assert.Equal(CellType.None, grid.GetValue(0, 0, 0));
        Assert.Equal(CellRsNodeType.None, grid.GetValueRsNode(0, 0, 0));
        grid.SetValue(0, 0, 0, CellType.Ground);
    }

    [Fact]
    public void TheLegendNamesTheNodeOfACellByItsFirstMatchingEntry()
    {
        using var host = new HeadlessHost();
        // One row of four cells, marked "0-0-0" to "0-0-3", one for each way the lookup can go.
        var grid = Numbered(1, 1, 4);
        // The null entry must be skipped, and of the two entries for "0-0-1" the earlier one,
        // Tree2, must win. Nothing lists "0-0-0", so that cell gives None.
        grid.overlayOptions = new OverlayOption?[]
        {
            null,
            new(CellRsNodeType.Tree2, "0-0-1"),
            new(CellRsNodeType.Tree, "0-0-1"),
            new(CellRsNodeType.House1, "0-0-2"),
        };
        // A cell without an overlay must give None and must not match the null entry of the
        // legend.
        grid.SetOverlay(0, 0, 3, null);

        Assert.Equal(CellRsNodeType.None, grid.GetValueRsNode(0, 0, 0));
        Assert.Equal(CellRsNodeType.Tree2, grid.GetValueRsNode(0, 0, 1));
        Assert.Equal(CellRsNodeType.House1, grid.GetValueRsNode(0, 0, 2));
        Assert.Equal(CellRsNodeType.None, grid.GetValueRsNode(0, 0, 3));
    }

    [Fact]
    public void ClearingACellClearsItsOverlayWhileOtherGroundsKeepIt()
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        grid.SetValue(0, 1, 1, CellType.Snow);
        Assert.Equal("0-1-1", OverlayAt(grid, 0, 1, 1));
        grid.SetValue(0, 1, 1, CellType.None);
        Assert.Null(OverlayAt(grid, 0, 1, 1));
        // The neighbour in the next column shows that the clearing touched a single overlay.
        Assert.Equal("0-1-2", OverlayAt(grid, 0, 1, 2));
    }

    [Fact]
    public void ResetsFillTheWholeGridOrOneFloor()
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        grid.ResetFloor(1, CellType.Swamp);
        Assert.All(Cells(grid, 1), v => Assert.Equal(CellType.Swamp, v));
        Assert.Equal(GroundAt(0, 2, 2), grid.GetValue(0, 2, 2));
        // Floor 2 does not exist in a two-floor grid, so this call must pass without throwing; the
        // ResetAll after it overwrites the ground anyway.
        grid.ResetFloor(2, CellType.Lava);
        grid.ResetAll(CellType.Sand);
        Assert.All(grid.serializedGrid!, v => Assert.Equal(CellType.Sand, v));
    }

    /// <summary>
    /// The same shape, a smaller one, a larger one, and one that gains rows while losing columns.
    /// In the last, cell (1, 0, 0) moves from flat index 9 to 10, so copying the arrays straight
    /// across would misplace it.
    /// </summary>
    public static TheoryData<int, int, int> Resizes => new()
    {
        { 2, 3, 3 },
        { 1, 2, 2 },
        { 3, 4, 5 },
        { 2, 5, 2 },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void ResizingKeepsEveryCellInsideBothShapesAndEmptiesTheRest(int floors, int rows, int cols)
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        grid.ResizeGrid(floors, rows, cols);

        Assert.Equal((floors, rows, cols), (grid.floors, grid.rows, grid.cols));
        Assert.Equal(floors * rows * cols, grid.serializedGrid!.Length);
        Assert.Equal(grid.serializedGrid.Length, grid.serializedOverlays!.Length);
        for (var f = 0; f < floors; f++)
        {
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < cols; c++)
                {
                    // 2, 3 and 3 are the default sides of Numbered; the loops already keep the
                    // cell inside the new shape.
                    var kept = f < 2 && r < 3 && c < 3;
                    Assert.Equal(kept ? GroundAt(f, r, c) : CellType.None, grid.GetValue(f, r, c));
                    Assert.Equal(kept ? Mark(f, r, c) : null, OverlayAt(grid, f, r, c));
                }
            }
        }
    }

    [Fact]
    public void ResizingRaisesEveryDimensionToAtLeastOne()
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        grid.ResizeGrid(0, -1, 2);
        Assert.Equal((1, 1, 2), (grid.floors, grid.rows, grid.cols));
        // The raised 1 x 1 x 2 shape still overlaps the old grid, so cell (0, 0, 1) must survive.
        Assert.Equal(GroundAt(0, 0, 1), grid.GetValue(0, 0, 1));
    }

    /// <summary>
    /// Before the first row, between two rows, and at 3, the old row count, which appends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void AnInsertedRowIsEmptyOnEveryFloorAndLaterRowsMoveDown(int rowAt)
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        grid.InsertRow(rowAt);
        Assert.Equal(4, grid.rows);
        for (var f = 0; f < 2; f++)
        {
            for (var r = 0; r < 4; r++)
            {
                for (var c = 0; c < 3; c++)
                {
                    if (r == rowAt)
                    {
                        Assert.Equal(CellType.None, grid.GetValue(f, r, c));
                        Assert.Null(OverlayAt(grid, f, r, c));
                        continue;
                    }

                    // Maps a new row back to its source. With rowAt 1, new rows 0, 2 and 3 come
                    // from old rows 0, 1 and 2.
                    var old = r < rowAt ? r : r - 1;
                    Assert.Equal(GroundAt(f, old, c), grid.GetValue(f, r, c));
                    Assert.Equal(Mark(f, old, c), OverlayAt(grid, f, r, c));
                }
            }
        }
    }

    /// <summary>
    /// The largest valid position is 3, so 4 is the first one too far. Bad insert positions are
    /// ignored, whereas RemoveRow clamps its index.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void AnInsertOutsideTheGridChangesNothing(int at)
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        grid.InsertRow(at);
        grid.InsertCol(at);
        Assert.Equal((3, 3), (grid.rows, grid.cols));
        Assert.Equal(Mark(1, 2, 2), OverlayAt(grid, 1, 2, 2));
    }

    [Fact]
    public void AnInsertedColumnShiftsLaterColumnsRight()
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        grid.InsertCol(1);
        Assert.Equal(4, grid.cols);
        // Row 2 of floor 1 lies behind many widened rows: its start moves from flat index 15 to
        // 20, so a shift applied to the first row alone would fail here.
        Assert.Equal(Mark(1, 2, 0), OverlayAt(grid, 1, 2, 0));
        Assert.Null(OverlayAt(grid, 1, 2, 1));
        Assert.Equal(CellType.None, grid.GetValue(1, 2, 1));
        Assert.Equal(Mark(1, 2, 1), OverlayAt(grid, 1, 2, 2));
        Assert.Equal(GroundAt(1, 2, 2), grid.GetValue(1, 2, 3));
    }

    /// <summary>
    /// The second number is the row that really goes: -5 clamps to 0, and 9 to the last row, 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-5, 0)]
    [InlineData(9, 2)]
    public void RemovingARowClampsItsIndexAndMovesLaterRowsUpOnEveryFloor(int rowAt, int removed)
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        grid.RemoveRow(rowAt);
        Assert.Equal(2, grid.rows);
        for (var f = 0; f < 2; f++)
        {
            for (var r = 0; r < 2; r++)
            {
                // Rows from the removed one onwards are read from one further down; with removed
                // 1, new row 1 holds old row 2.
                var old = r < removed ? r : r + 1;
                Assert.Equal(Mark(f, old, 2), OverlayAt(grid, f, r, 2));
                Assert.Equal(GroundAt(f, old, 0), grid.GetValue(f, r, 0));
            }
        }
    }

    [Fact]
    public void RemovingAColumnMovesLaterColumnsLeft()
    {
        using var host = new HeadlessHost();
        var grid = Numbered();
        grid.RemoveCol(0);
        Assert.Equal(2, grid.cols);
        // Column 0 is gone, so old column 1 is now column 0 and old column 2 is column 1.
        Assert.Equal(Mark(1, 1, 1), OverlayAt(grid, 1, 1, 0));
        Assert.Equal(GroundAt(0, 2, 2), grid.GetValue(0, 2, 1));
    }

    [Fact]
    public void TheLastRowAndColumnCannotBeRemoved()
    {
        using var host = new HeadlessHost();
        // With one row and one column both removals must do nothing, as a dimension may not fall
        // below 1.
        var grid = Numbered(1, 1, 1);
        grid.RemoveRow(0);
        grid.RemoveCol(0);
        Assert.Equal((1, 1), (grid.rows, grid.cols));
        Assert.Equal(Mark(0, 0, 0), OverlayAt(grid, 0, 0, 0));
    }

    [Fact]
    public void TheOverlayArrayIsMadeToFitTheGridKeepingItsFirstEntries()
    {
        using var host = new HeadlessHost();
        var grid = Numbered(1, 2, 2);
        // The grid has 1 * 2 * 2 = 4 cells, so six entries are cut to four, a single one is padded
        // with nulls, and a missing array is created.
        grid.serializedOverlays = new string?[] { "a", "b", "c", "d", "e", "f" };
        grid.EnsureOverlaySize();
        Assert.Equal(new[] { "a", "b", "c", "d" }, grid.serializedOverlays);
        grid.serializedOverlays = new string?[] { "a" };
        grid.EnsureOverlaySize();
        Assert.Equal(new[] { "a", null, null, null }, grid.serializedOverlays);
        grid.serializedOverlays = null;
        grid.EnsureOverlaySize();
        Assert.Equal(4, grid.serializedOverlays!.Length);
    }

    [Fact]
    public void ValidationRepairsDimensionsAndMissingArrays()
    {
        using var host = new HeadlessHost();
        var grid = new GameObject("Grid").AddComponent<DEV_Grid>();
        grid.floors = 0;
        grid.rows = 2;
        grid.cols = 2;
        grid.serializedGrid = null;
        grid.serializedOverlays = new string?[] { "x" };
        grid.Validate();
        Assert.Equal(1, grid.floors);
        Assert.Equal(new CellType[4], grid.serializedGrid);
        // "x" does not survive: when the ground array is missing, Validate starts the overlays
        // afresh too, unlike EnsureOverlaySize, which keeps the first entries.
        Assert.Equal(new string?[4], grid.serializedOverlays);
    }

    /// <summary>
    /// Walks one floor through GetValue, using the grid's sides at the time of reading.
    /// </summary>
    private static IEnumerable<CellType> Cells(DEV_Grid grid, int floor)
    {
        for (var r = 0; r < grid.rows; r++)
        {
            for (var c = 0; c < grid.cols; c++) yield return grid.GetValue(floor, r, c);
        }
    }
}
