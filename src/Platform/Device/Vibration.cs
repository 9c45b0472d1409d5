namespace Campfire.Platform.Device;

/// <summary>One vibration: when it started (unscaled seconds) and how long it lasts.</summary>
public readonly record struct Vibration(double StartedAt, long Milliseconds)
{
    public double EndsAt => StartedAt + Milliseconds / 1000.0;
}
