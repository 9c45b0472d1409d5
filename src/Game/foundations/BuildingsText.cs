using System.Globalization;
using System.Numerics;
using System.Text;

namespace Campfire.Game.Foundations;

/// <summary>
/// The saved text of one building kind: "0" for none, otherwise the count followed by one
/// "|x_y_z|rx_ry_rz" per building in index order, every float in the invariant culture.
/// </summary>
public static class BuildingsText
{
    public const string Empty = "0";
    public const string ShapeError = "Save data build error!!!";
    public const string ParseError = "Try parse float pos data build error!!!";

    private const char EntrySeparator = '|';
    private const char AxisSeparator = '_';

    /// <summary>Writes the buildings of one kind; <paramref name="buildings"/> are in index order.</summary>
    public static string Write(IReadOnlyList<PlacedBuilding> buildings)
    {
        var text = new StringBuilder();
        text.Append(buildings.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var building in buildings)
        {
            text.Append(EntrySeparator);
            AppendVector(text, building.Position);
            text.Append(EntrySeparator);
            AppendVector(text, building.EulerAngles);
        }

        return text.ToString();
    }

    /// <summary>
    /// Reads the buildings of one kind. The count in front is only informative: entries come from the parts.
    /// A damaged entry is skipped with one error line and the others are kept in their order, so the result
    /// always runs 0..m-1 and the next placement appends instead of overwriting a survivor.
    /// </summary>
    public static List<PlacedBuilding> Read(string? text, Action<string> logError)
    {
        var buildings = new List<PlacedBuilding>();
        if (string.IsNullOrEmpty(text)) return buildings;

        var parts = text.Split(EntrySeparator);
        if (parts[0] == Empty) return buildings;

        // Each entry is a position part and a rotation part after the count; a trailing position without its
        // rotation (an even number of parts) is a damaged entry like any other.
        var entries = parts.Length / 2;
        for (var k = 0; k < entries; k++)
        {
            var position = parts[(2 * k) + 1].Split(AxisSeparator);
            var rotationIndex = (2 * k) + 2;
            var rotation = rotationIndex < parts.Length ? parts[rotationIndex].Split(AxisSeparator) : [];
            if (position.Length < 3 || rotation.Length < 3)
            {
                logError(ShapeError);
                continue;
            }

            if (!TryParseVector(position, out var pos) || !TryParseVector(rotation, out var euler))
            {
                logError(ParseError);
                continue;
            }

            buildings.Add(new PlacedBuilding(pos, euler));
        }

        return buildings;
    }

    private static void AppendVector(StringBuilder text, Vector3 value)
    {
        text.Append(value.X.ToString(CultureInfo.InvariantCulture));
        text.Append(AxisSeparator);
        text.Append(value.Y.ToString(CultureInfo.InvariantCulture));
        text.Append(AxisSeparator);
        text.Append(value.Z.ToString(CultureInfo.InvariantCulture));
    }

    private static bool TryParseVector(string[] pieces, out Vector3 value)
    {
        value = default;
        if (!TryParseFloat(pieces[0], out var x) || !TryParseFloat(pieces[1], out var y) || !TryParseFloat(pieces[2], out var z))
            return false;
        value = new Vector3(x, y, z);
        return true;
    }

    // Non-finite values (NaN, infinities, or an overflowing exponent) would put a building nowhere, so they
    // count as pieces that do not parse.
    private static bool TryParseFloat(string piece, out float value) =>
        float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
