/*
 * Converts a DEV_Grid to text and back. LoadFile reads a file and hands its text to TryRead, which
 * fills local arrays and passes them to the grid only when the whole text has parsed. Write goes
 * the other way and reads the grid through its own lookups. Both directions share one table of
 * ground characters and the cell index formula of DEV_Grid. Order matters in the text: the grid
 * line comes before the floor blocks, and a legend line before the nodes block that uses its
 * character.
 */
using System.Globalization;
using System.Text;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The map grid as readable text: a "grid floors rows cols" line, "legend CHAR NodeType mark" lines, then per floor
/// a "floor F ground" block and a "floor F nodes" block of one line per row and one character per column.
/// Lines starting with '#' are comments.
/// </summary>
public static class MapGridText
{
    /// <summary>
    /// Reserved in nodes blocks, so a legend line may not claim it; in a ground block the same
    /// character means Ground.
    /// </summary>
    public const char EmptyNode = '.';

    /// <summary>
    /// Read by key when parsing and by value when writing. A ground type without an entry here
    /// would be written as '_' and come back as None.
    /// </summary>
    private static readonly Dictionary<char, DEV_Grid.CellType> GroundByChar = new()
    {
        ['_'] = DEV_Grid.CellType.None,
        ['.'] = DEV_Grid.CellType.Ground,
        ['s'] = DEV_Grid.CellType.Sand,
        ['*'] = DEV_Grid.CellType.Snow,
        ['^'] = DEV_Grid.CellType.Lava,
        ['~'] = DEV_Grid.CellType.Swamp,
    };

    public static char GroundChar(DEV_Grid.CellType type)
    {
        foreach (var pair in GroundByChar)
        {
            if (pair.Value == type) return pair.Key;
        }

        return '_';
    }

    /// <summary>Reads a grid file into <paramref name="grid"/>; logs one error and leaves the grid unchanged when it cannot.</summary>
    public static bool LoadFile(string path, DEV_Grid grid)
    {
        if (!File.Exists(path))
        {
            DebugLogger.LogError("Map grid missing: " + path);
            return false;
        }

        if (TryRead(File.ReadAllText(path), grid, out var error)) return true;
        DebugLogger.LogError("Map grid " + path + ": " + error);
        return false;
    }

    /// <summary>Parses the text; on success the grid holds its dimensions, legend, grounds and overlays.</summary>
    public static bool TryRead(string text, DEV_Grid grid, out string error)
    {
        // Blank lines stay in the array, so index i + 1 is the line number that the error messages
        // give.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        int floors = 0, rows = 0, cols = 0;
        var legend = new List<(char Mark, OverlayOption Option)>();
        DEV_Grid.CellType[]? cells = null;
        string?[]? overlays = null;
        var seenBlocks = new HashSet<string>();
        error = string.Empty;

        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            // Skipping applies only between blocks. Inside a block the rows are taken as they
            // come, so a blank line or a '#' line there counts as a row.
            if (line.Length == 0 || line[0] == '#') continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "grid":
                    if (words.Length != 4 || !TryPositive(words[1], out floors) || !TryPositive(words[2], out rows) || !TryPositive(words[3], out cols))
                    {
                        error = $"line {i + 1}: expected 'grid floors rows cols'";
                        return false;
                    }

                    // New cells start as None without an overlay, which is what a floor keeps when
                    // the text has no block for it.
                    cells = new DEV_Grid.CellType[floors * rows * cols];
                    overlays = new string?[cells.Length];
                    break;
                case "legend":
                    // Enum.TryParse also accepts plain numbers, so IsDefined is needed to refuse a
                    // number that belongs to no node type.
                    if (words.Length != 4 || words[1].Length != 1 || words[1][0] == EmptyNode ||
                        !Enum.TryParse<CellRsNodeType>(words[2], out var nodeType) || !Enum.IsDefined(nodeType))
                    {
                        error = $"line {i + 1}: expected 'legend CHAR NodeType mark'";
                        return false;
                    }

                    legend.Add((words[1][0], new OverlayOption(nodeType, words[3])));
                    break;
                case "floor":
                    if (cells is null || overlays is null)
                    {
                        error = $"line {i + 1}: 'floor' before 'grid'";
                        return false;
                    }

                    // NumberStyles.None refuses a sign, so only the upper bound of the floor needs
                    // a check. The set's Add comes last, so a header is recorded only once its
                    // other parts are valid, and it returns false for a repeated one.
                    if (words.Length != 3 || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var floor) ||
                        floor >= floors || (words[2] != "ground" && words[2] != "nodes") || !seenBlocks.Add(words[1] + words[2]))
                    {
                        error = $"line {i + 1}: expected a new 'floor F ground' or 'floor F nodes' with F below {floors}";
                        return false;
                    }

                    // The block's last row sits at i + rows: a header at index 5 with 3 rows needs
                    // indexes 6 to 8, so at least 9 lines.
                    if (i + rows >= lines.Length)
                    {
                        error = $"line {i + 1}: floor {floor} {words[2]} needs {rows} rows";
                        return false;
                    }

                    for (var r = 0; r < rows; r++)
                    {
                        // Only the end is trimmed, because a leading space would otherwise vanish
                        // and shift the cells to the left unnoticed.
                        var row = lines[i + 1 + r].TrimEnd();
                        if (row.Length != cols)
                        {
                            error = $"line {i + 2 + r}: expected {cols} cells, found {row.Length}";
                            return false;
                        }

                        for (var c = 0; c < cols; c++)
                        {
                            // With 2 rows and 3 columns, floor 1, row 0, column 2 gives 2 + 3 * (0
                            // + 1 * 2) = 8.
                            var index = DEV_Grid.Index(floor, r, c, rows, cols);
                            if (words[2] == "ground")
                            {
                                if (!GroundByChar.TryGetValue(row[c], out var ground))
                                {
                                    error = $"line {i + 2 + r}: unknown ground '{row[c]}'";
                                    return false;
                                }

                                cells[index] = ground;
                            }
                            else if (row[c] != EmptyNode)
                            {
                                // The match is case-sensitive, and the first legend line with the
                                // character wins.
                                var entry = legend.FindIndex(l => l.Mark == row[c]);
                                if (entry < 0)
                                {
                                    error = $"line {i + 2 + r}: '{row[c]}' is not in the legend";
                                    return false;
                                }

                                // The overlay holds the legend's sprite and not the character,
                                // since GetValueRsNode compares it with each option's sprite. The
                                // characters therefore matter only within one text.
                                overlays[index] = legend[entry].Option.sprite;
                            }
                        }
                    }

                    // Moves to the block's last row, and the loop's own increment then steps past
                    // it: from header index 5 with 3 rows, i becomes 8 and the next line read is
                    // 9.
                    i += rows;
                    break;
                default:
                    error = $"line {i + 1}: unknown '{words[0]}'";
                    return false;
            }
        }

        if (cells is null || overlays is null)
        {
            error = "no 'grid' line";
            return false;
        }

        // Every failing return lies above this point, so a text that does not parse leaves the
        // grid as it was. Keep new checks above it too.
        grid.floors = floors;
        grid.rows = rows;
        grid.cols = cols;
        grid.serializedGrid = cells;
        grid.serializedOverlays = overlays;
        grid.overlayOptions = legend.Select(l => (OverlayOption?)l.Option).ToArray();
        return true;
    }

    /// <summary>Writes a grid in the same form; a legend mark is the first letter of its node's name not yet taken.</summary>
    public static string Write(DEV_Grid grid)
    {
        var marks = new Dictionary<string, char>();
        var builder = new StringBuilder();
        builder.Append(CultureInfo.InvariantCulture, $"grid {grid.floors} {grid.rows} {grid.cols}\n");
        foreach (var option in grid.overlayOptions)
        {
            // Options that share a sprite get one legend line, from the first of them, which is
            // also the one GetValueRsNode would pick.
            if (option?.sprite is null || marks.ContainsKey(option.sprite)) continue;
            var mark = PickMark(option.name.ToString(), marks.Values);
            marks[option.sprite] = mark;
            builder.Append(CultureInfo.InvariantCulture, $"legend {mark} {option.name} {option.sprite}\n");
        }

        for (var f = 0; f < grid.floors; f++)
        {
            builder.Append(CultureInfo.InvariantCulture, $"floor {f} ground\n");
            for (var r = 0; r < grid.rows; r++)
            {
                // GetValue answers None outside the array, so a missing or short ground array is
                // written as '_' and each row still has its full width.
                for (var c = 0; c < grid.cols; c++) builder.Append(GroundChar(grid.GetValue(f, r, c)));
                builder.Append('\n');
            }

            builder.Append(CultureInfo.InvariantCulture, $"floor {f} nodes\n");
            for (var r = 0; r < grid.rows; r++)
            {
                for (var c = 0; c < grid.cols; c++)
                {
                    // The result can be ignored because sprite is null for an index out of range.
                    // An overlay that no legend entry names is written as an empty node.
                    grid.TryGetOverlay(DEV_Grid.Index(f, r, c, grid.rows, grid.cols), out var sprite);
                    builder.Append(sprite is not null && marks.TryGetValue(sprite, out var mark) ? mark : EmptyNode);
                }

                builder.Append('\n');
            }
        }

        return builder.ToString();
    }

    /// <summary>
    /// Tries the letters and digits of the name first, then the rest of the alphabet and the
    /// digits. Tree gets 'T'; Tree2 after it finds 'T' taken and gets 'R'.
    /// </summary>
    private static char PickMark(string name, IEnumerable<char> taken)
    {
        var used = new HashSet<char>(taken);
        foreach (var ch in name.ToUpperInvariant() + "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789")
        {
            if (char.IsLetterOrDigit(ch) && !used.Contains(ch)) return ch;
        }

        return '?';
    }

    /// <summary>
    /// Accepts digits only, so "-3", "+3" and "1.5" fail, as do 0 and a number too large for an
    /// int.
    /// </summary>
    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
