using System.Globalization;

namespace Campfire.Game.Services;

/// <summary>
/// A dotted version such as "1.10.2", compared part by part as whole numbers, so "1.10" is newer than "1.9".
/// Missing parts count as 0 ("1.2" equals "1.2.0").
/// </summary>
public sealed class VersionNumber : IComparable<VersionNumber>
{
    private readonly int[] parts;

    private VersionNumber(int[] parts) => this.parts = parts;

    /// <summary>Reads a version; anything that is not dotted whole numbers gives null.</summary>
    public static VersionNumber? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var pieces = text.Trim().Split('.');
        var parsed = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].Length == 0 || !pieces[i].All(char.IsAsciiDigit) ||
                !int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parsed[i]))
            {
                return null;
            }
        }

        return new VersionNumber(parsed);
    }

    /// <summary>True only when both texts are versions and <paramref name="required"/> is newer than <paramref name="current"/>.</summary>
    public static bool IsNewer(string? required, string? current)
    {
        var minimum = Parse(required);
        var installed = Parse(current);
        return minimum is not null && installed is not null && minimum.CompareTo(installed) > 0;
    }

    public int CompareTo(VersionNumber? other)
    {
        if (other is null) return 1;
        var length = System.Math.Max(parts.Length, other.parts.Length);
        for (var i = 0; i < length; i++)
        {
            var mine = i < parts.Length ? parts[i] : 0;
            var theirs = i < other.parts.Length ? other.parts[i] : 0;
            if (mine != theirs) return mine.CompareTo(theirs);
        }

        return 0;
    }

    public override string ToString() => string.Join('.', parts);
}
