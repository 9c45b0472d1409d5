using Campfire.Engine;
using Campfire.Engine.Storage;

namespace Campfire.Desktop;

/// <summary>The one place the desktop opens the save store.</summary>
public static class DesktopStore
{
    /// <summary>
    /// Opens the store for <paramref name="settings"/>. For now the values live in memory and are gone when the
    /// game closes; the durable SQLite store in <see cref="AppSettings.DataDirectory"/> replaces this.
    /// </summary>
    public static IKeyValueStore Open(AppSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new MemoryKeyValueStore();
    }
}
