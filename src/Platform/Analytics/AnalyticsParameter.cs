/*
 * Pairs a name with a typed value; the private constructor leaves the Of overloads as the way in,
 * which keeps Type in step with the slot that is filled.
 */
using System.Globalization;

namespace Campfire.Platform.Analytics;

/// <summary>One named event parameter holding exactly one of text, a 64-bit integer or a 64-bit float.</summary>
public sealed class AnalyticsParameter
{
    private AnalyticsParameter(string name, AnalyticsValueType type, string? text, long integer, double number)
    {
        Name = name;
        Type = type;
        Text = text;
        Integer = integer;
        Number = number;
    }

    public string Name { get; }

    public AnalyticsValueType Type { get; }

    public string? Text { get; }

    /// <summary>
    /// Stays 0 for text and float parameters; nothing is converted, so check Type before reading.
    /// </summary>
    public long Integer { get; }

    public double Number { get; }

    public object Value => Type switch
    {
        AnalyticsValueType.Text => Text ?? string.Empty,
        AnalyticsValueType.Integer => Integer,
        _ => Number,
    };

    /// <summary>
    /// A null value becomes an empty string.
    /// </summary>
    public static AnalyticsParameter Of(string name, string value) => new(name, AnalyticsValueType.Text, value ?? string.Empty, 0, 0);

    /// <summary>
    /// An int argument binds here, so 3 is stored as Integer but 3.0 as Float.
    /// </summary>
    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsValueType.Integer, null, value, 0);

    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsValueType.Float, null, 0, value);

    public override string ToString() => $"{Name}={Convert.ToString(Value, CultureInfo.InvariantCulture)}";
}
