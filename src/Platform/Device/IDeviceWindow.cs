namespace Campfire.Platform.Device;

/// <summary>The app's window: its attributes are read, changed and given back, on the interface thread only.</summary>
public interface IDeviceWindow
{
    WindowAttributes Attributes { get; }

    void SetAttributes(WindowAttributes attributes);
}
