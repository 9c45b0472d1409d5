using System.Globalization;
using Campfire.Engine;
using Campfire.Engine.Logging;

namespace Campfire.Game.Foundations;

/// <summary>
/// The valid ranges of the stored numbers that index or size something. A damaged save (or an edited one) can hold
/// any int; such a value is read as the nearest end of its range, with one error line per key and launch, so a
/// bad number never throws in a lookup. The stored value itself is left as it was.
/// </summary>
public static class SavedRanges
{
    /// <summary>
    /// The campfire's highest level. Levels past its last stage keep that stage and only raise the fuel target,
    /// by 100 a level, so no run gets near this; it keeps the target and the camp's widening within their ints.
    /// </summary>
    public const int MaxCampfireLevel = 10_000;

    /// <summary>The crafting table's three levels (assets/data/craft.json).</summary>
    public const int MaxCraftLevel = 2;

    /// <summary>
    /// A hand tool's highest level: well above the tools' three (assets/data/tools.json), whose data lookups stop
    /// at their last level, low enough that a tool's damage (its data's damage times level + 1) stays an int.
    /// </summary>
    public const int MaxToolLevel = 99;

    /// <summary>The default skin 0 and the four skins of assets/data/skins.json.</summary>
    public const int MaxSkinIndex = 4;

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    static SavedRanges() => StaticResets.Register(() =>
    {
        lock (Reported) Reported.Clear();
    });

    /// <summary><paramref name="value"/> of <paramref name="key"/> brought into min..max; an outside value is logged once per key.</summary>
    public static int Clamp(string key, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        var clamped = Math.Clamp(value, min, max);
        bool first;
        lock (Reported) first = Reported.Add(key);
        if (first)
        {
            Log.Error(string.Format(
                CultureInfo.InvariantCulture,
                "Stored {0} = {1} is outside {2}..{3}; read as {4}",
                key,
                value,
                min,
                max,
                clamped));
        }

        return clamped;
    }
}
