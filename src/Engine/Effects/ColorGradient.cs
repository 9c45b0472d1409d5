/*
 * Evaluate walks the keys in list order without sorting them, so they must be kept in ascending
 * Time.
 */
namespace Campfire.Engine.Effects;

/// <summary>Colours along 0..1, blended linearly between keys and held beyond the first and last.</summary>
public sealed class ColorGradient
{
    public ColorGradient()
    {
    }

    public ColorGradient(params GradientKey[] keys) => Keys.AddRange(keys);

    public List<GradientKey> Keys { get; set; } = new();

    /// <summary>From one colour to another.</summary>
    public static ColorGradient Between(Color start, Color end) => new(new GradientKey(0f, start), new GradientKey(1f, end));

    public Color Evaluate(float time)
    {
        if (Keys.Count == 0) return Color.White;
        var before = Keys[0];
        if (time <= before.Time) return before.Color;
        foreach (var key in Keys)
        {
            if (key.Time >= time)
            {
                // Keys at 0.2 and 0.6 with time 0.3 blend by 0.1 / 0.4 = 0.25. Two keys at the
                // same time make a hard step: the first applies at that time, the second just
                // after it.
                var span = key.Time - before.Time;
                return span <= 0f ? key.Color : Color.Lerp(before.Color, key.Color, (time - before.Time) / span);
            }

            before = key;
        }

        return before.Color;
    }
}
