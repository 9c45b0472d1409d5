using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// Measures laid-out text for auto-sizing labels. The desktop measures with its real fonts; headless code uses
/// <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>
    /// The size of <paramref name="text"/> at <paramref name="fontSize"/> units, wrapped to <paramref name="maxWidth"/>
    /// (infinity for one line per explicit line break), for text in <paramref name="language"/> (an English name).
    /// </summary>
    Vector2 Measure(string text, float fontSize, float maxWidth, string language);
}
