namespace Campfire.Platform.Device;

/// <summary>A display whose metrics the host sets: the desktop from its window, tests as they like.</summary>
public sealed class SettableDisplay : IDisplay
{
    public SettableDisplay(DisplayMetrics metrics) => Metrics = metrics;

    public DisplayMetrics Metrics { get; set; }

    public DisplayMetrics GetRealMetrics() => Metrics;
}
