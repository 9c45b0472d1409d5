using Campfire.Engine;
using Campfire.Engine.Storage;

namespace Campfire.Desktop;

/// <summary>The one place the desktop opens the save store.</summary>
public static class DesktopStore
{
    /// <summary>
    /// Opens the durable store in <see cref="AppSettings.DataDirectory"/> (moved with --data-dir). A save that cannot be
    /// opened never stops the launch: the session then runs on memory with one error line.
    /// </summary>
    public static IKeyValueStore Open(AppSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return SaveStoreFile.Open(settings);
    }
}
