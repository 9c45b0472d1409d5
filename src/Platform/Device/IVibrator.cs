namespace Campfire.Platform.Device;

/// <summary>The phone's vibrator service.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);
}
