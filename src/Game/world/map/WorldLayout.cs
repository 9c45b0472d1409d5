using System.Globalization;
using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The named places of the world (campfire, spawn points, stands, houses, camps): one "name x z clearing" line
/// each, in metres from the campfire at the origin. Scenes place their objects from it.
/// </summary>
public sealed class WorldLayout
{
    private readonly List<WorldSpot> spots;

    public WorldLayout(IEnumerable<WorldSpot> spots) => this.spots = spots.ToList();

    public IReadOnlyList<WorldSpot> Spots => spots;

    public static WorldLayout Empty { get; } = new(Array.Empty<WorldSpot>());

    /// <summary>The spot of a name; null, with one error line, when the layout has none.</summary>
    public WorldSpot? Find(string name)
    {
        foreach (var spot in spots)
        {
            if (spot.Name == name) return spot;
        }

        DebugLogger.LogError("Null world spot " + name);
        return null;
    }

    /// <summary>Every spot whose name starts with a prefix, in file order ("house_" gives the houses).</summary>
    public IEnumerable<WorldSpot> All(string prefix) => spots.Where(s => s.Name.StartsWith(prefix, StringComparison.Ordinal));

    public static WorldLayout LoadFile(string path)
    {
        if (!File.Exists(path))
        {
            DebugLogger.LogError("World layout missing: " + path);
            return Empty;
        }

        if (TryParse(File.ReadAllText(path), out var layout, out var error)) return layout;
        DebugLogger.LogError("World layout " + path + ": " + error);
        return Empty;
    }

    public static bool TryParse(string text, out WorldLayout layout, out string error)
    {
        layout = Empty;
        error = string.Empty;
        var parsed = new List<WorldSpot>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != 4 || !TryNumber(words[1], out var x) || !TryNumber(words[2], out var z) ||
                !TryNumber(words[3], out var clearing) || clearing < 0f)
            {
                error = $"line {i + 1}: expected 'name x z clearing'";
                return false;
            }

            if (parsed.Any(s => s.Name == words[0]))
            {
                error = $"line {i + 1}: '{words[0]}' is named twice";
                return false;
            }

            parsed.Add(new WorldSpot(words[0], new Vector3(x, 0f, z), clearing));
        }

        layout = new WorldLayout(parsed);
        return true;
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
