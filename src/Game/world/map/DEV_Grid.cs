using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The layered map grid: per cell a ground type and an optional overlay mark that the legend turns into a node
/// kind. Cell (floor f, row r, column c) lives at index c + cols × (r + f × rows) in both arrays. The world reads
/// it at every load; the editing operations serve the map's authoring tools.
/// </summary>
public sealed partial class DEV_Grid : Component
{
    public OverlayOption?[] overlayOptions = Array.Empty<OverlayOption?>();
    public int floors = 1;
    public int rows = 3;
    public int cols = 3;
    public bool showAllFloors;
    public string?[]? serializedOverlays = Array.Empty<string?>();
    public CellType[]? serializedGrid = Array.Empty<CellType>();
    public bool showCampfire = true;
    public float campfireRadius = 2f;
    public string? campfireSprite;

    public int Size => System.Math.Max(floors, 1) * System.Math.Max(rows, 1) * System.Math.Max(cols, 1);

    public static int Index(int f, int r, int c, int rowsDim, int colsDim) => c + colsDim * (r + f * rowsDim);

    public CellType GetValue(int f, int r, int c)
    {
        if (serializedGrid is null) return CellType.None;
        var index = Index(f, r, c, rows, cols);
        return index >= 0 && index < serializedGrid.Length ? serializedGrid[index] : CellType.None;
    }

    /// <summary>The node kind of a cell: the first legend entry, in order, whose mark is the cell's overlay.</summary>
    public CellRsNodeType GetValueRsNode(int f, int r, int c)
    {
        if (serializedOverlays is null) return CellRsNodeType.None;
        if (!TryGetOverlay(Index(f, r, c, rows, cols), out var sprite) || sprite is null) return CellRsNodeType.None;
        foreach (var option in overlayOptions)
        {
            if (option is null) continue;
            if (option.sprite == sprite) return option.name;
        }

        return CellRsNodeType.None;
    }

    public bool TryGetOverlay(int index, out string? sprite)
    {
        sprite = null;
        if (serializedOverlays is null || index < 0 || index >= serializedOverlays.Length) return false;
        sprite = serializedOverlays[index];
        return !string.IsNullOrEmpty(sprite);
    }

    /// <summary>Sets a cell's ground; clearing it to <see cref="CellType.None"/> also clears its overlay.</summary>
    public void SetValue(int f, int r, int c, CellType value)
    {
        if (serializedGrid is null) return;
        var index = Index(f, r, c, rows, cols);
        if (index < 0 || index >= serializedGrid.Length) return;
        serializedGrid[index] = value;
        if (value == CellType.None) SetOverlay(index, null);
    }

    public void SetOverlay(int index, string? sprite)
    {
        if (serializedOverlays is null || index < 0 || index >= serializedOverlays.Length) return;
        serializedOverlays[index] = sprite;
    }

    public void SetOverlay(int f, int r, int c, string? sprite) => SetOverlay(Index(f, r, c, rows, cols), sprite);

    public void ResetAll(CellType value)
    {
        if (serializedGrid is null) return;
        Array.Fill(serializedGrid, value);
    }

    public void ResetFloor(int floor, CellType value)
    {
        if (serializedGrid is null || floor < 0 || floor >= floors) return;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++) SetValueRaw(Index(floor, r, c, rows, cols), value);
        }
    }

    /// <summary>
    /// Changes the dimensions; every cell that lies inside both the old and the new dimensions keeps its ground
    /// and its overlay, the rest start empty.
    /// </summary>
    public void ResizeGrid(int newFloors, int newRows, int newCols)
    {
        newFloors = System.Math.Max(newFloors, 1);
        newRows = System.Math.Max(newRows, 1);
        newCols = System.Math.Max(newCols, 1);
        Rebuild(newFloors, newRows, newCols, (f, r, c) => f < floors && r < rows && c < cols ? Index(f, r, c, rows, cols) : -1);
    }

    /// <summary>Inserts an empty row at <paramref name="rowAt"/> (0..rows) on every floor; later rows move down.</summary>
    public void InsertRow(int rowAt)
    {
        if (rowAt < 0 || rowAt > rows) return;
        Rebuild(floors, rows + 1, cols, (f, r, c) => r == rowAt ? -1 : Index(f, r < rowAt ? r : r - 1, c, rows, cols));
    }

    /// <summary>Inserts an empty column at <paramref name="colAt"/> (0..cols) on every floor; later columns move right.</summary>
    public void InsertCol(int colAt)
    {
        if (colAt < 0 || colAt > cols) return;
        Rebuild(floors, rows, cols + 1, (f, r, c) => c == colAt ? -1 : Index(f, r, c < colAt ? c : c - 1, rows, cols));
    }

    /// <summary>Removes a row (clamped into range) on every floor; nothing while only one row is left.</summary>
    public void RemoveRow(int rowAt)
    {
        if (rows < 2) return;
        rowAt = System.Math.Clamp(rowAt, 0, rows - 1);
        Rebuild(floors, rows - 1, cols, (f, r, c) => Index(f, r < rowAt ? r : r + 1, c, rows, cols));
    }

    /// <summary>Removes a column (clamped into range) on every floor; nothing while only one column is left.</summary>
    public void RemoveCol(int colAt)
    {
        if (cols < 2) return;
        colAt = System.Math.Clamp(colAt, 0, cols - 1);
        Rebuild(floors, rows, cols - 1, (f, r, c) => Index(f, r, c < colAt ? c : c + 1, rows, cols));
    }

    /// <summary>Makes the overlay array exactly <see cref="Size"/> long, keeping its first entries.</summary>
    public void EnsureOverlaySize()
    {
        var size = Size;
        if (serializedOverlays is null)
        {
            serializedOverlays = new string?[size];
            return;
        }

        if (serializedOverlays.Length == size) return;
        var resized = new string?[size];
        Array.Copy(serializedOverlays, resized, System.Math.Min(size, serializedOverlays.Length));
        serializedOverlays = resized;
    }

    /// <summary>Repairs the grid after authoring: dimensions of at least 1 and both arrays of the right size.</summary>
    public void Validate()
    {
        floors = System.Math.Max(floors, 1);
        rows = System.Math.Max(rows, 1);
        cols = System.Math.Max(cols, 1);
        var size = Size;
        if (serializedGrid is null || serializedGrid.Length == 0) serializedGrid = new CellType[size];
        if (serializedOverlays is null || serializedOverlays.Length != size) serializedOverlays = new string?[size];
        EnsureOverlaySize();
    }

    private void SetValueRaw(int index, CellType value)
    {
        if (serializedGrid is not null && index >= 0 && index < serializedGrid.Length) serializedGrid[index] = value;
    }

    /// <summary>Builds both arrays for new dimensions; <paramref name="sourceOf"/> gives each new cell's old index, or -1.</summary>
    private void Rebuild(int newFloors, int newRows, int newCols, Func<int, int, int, int> sourceOf)
    {
        var size = newFloors * newRows * newCols;
        var grid = new CellType[size];
        var overlays = new string?[size];
        for (var f = 0; f < newFloors; f++)
        {
            for (var r = 0; r < newRows; r++)
            {
                for (var c = 0; c < newCols; c++)
                {
                    var source = sourceOf(f, r, c);
                    if (source < 0) continue;
                    var target = Index(f, r, c, newRows, newCols);
                    if (serializedGrid is not null && source < serializedGrid.Length) grid[target] = serializedGrid[source];
                    if (serializedOverlays is not null && source < serializedOverlays.Length) overlays[target] = serializedOverlays[source];
                }
            }
        }

        floors = newFloors;
        rows = newRows;
        cols = newCols;
        serializedGrid = grid;
        serializedOverlays = overlays;
    }
}
