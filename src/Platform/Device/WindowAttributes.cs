namespace Campfire.Platform.Device;

/// <summary>The app window's layout attributes; a brightness below 0 follows the system's own.</summary>
public sealed class WindowAttributes
{
    public float ScreenBrightness { get; set; } = -1f;
}
