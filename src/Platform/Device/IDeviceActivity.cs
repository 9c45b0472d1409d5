namespace Campfire.Platform.Device;

/// <summary>The app's current screen on the device, with its window and the thread window changes must run on.</summary>
public interface IDeviceActivity
{
    /// <summary>The window; read it from a task posted to the interface thread.</summary>
    IDeviceWindow? Window { get; }

    void RunOnUiThread(Action task);
}
