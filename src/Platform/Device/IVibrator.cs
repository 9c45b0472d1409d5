namespace Campfire.Platform.Device;

/// <summary>The phone's vibrator service.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);

    /// <summary>How strongly the device vibrates at an unscaled moment: 1 as a vibration starts, fading to 0 at its end.</summary>
    float StrengthAt(double unscaledTime);
}
