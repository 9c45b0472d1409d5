namespace Campfire.Platform.Device;

/// <summary>The default display.</summary>
public interface IDisplay
{
    DisplayMetrics GetRealMetrics();
}
