using Campfire.Platform.Common;

namespace Campfire.Platform.Device;

/// <summary>The app's screen on this machine; a task posted to the interface thread runs at the next frame.</summary>
public sealed class LocalActivity : IDeviceActivity
{
    public LocalActivity(IDeviceWindow? window) => Window = window;

    public IDeviceWindow? Window { get; }

    public int Posted { get; private set; }

    public void RunOnUiThread(Action task)
    {
        Posted++;
        MainThread.After(0f, task);
    }
}
