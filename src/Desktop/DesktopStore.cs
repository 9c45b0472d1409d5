using Campfire.Engine.Storage;
using Campfire.Game.Services;

namespace Campfire.Desktop;

/// <summary>
/// The one place the desktop opens the save store: the data folder's lock first, then the store in it. A save that
/// cannot be opened or written never stops the launch; a folder that another running game holds is left alone.
/// The store itself opens at its first use, so the launch can open it on the side while the window opens.
/// </summary>
public sealed class DesktopStore : IDisposable
{
    private readonly DataFolderLock folderLock;
    private readonly Lazy<WriteHoldingStore> store;

    private DesktopStore(DataFolderLock folderLock, string dataDirectory)
    {
        this.folderLock = folderLock;
        store = new Lazy<WriteHoldingStore>(() => SaveStoreFile.Open(dataDirectory, AppInfo.SaveFileName));
    }

    public WriteHoldingStore Store => store.Value;

    /// <summary>Opens the store in <paramref name="dataDirectory"/>; null with the reason when another game runs on it.</summary>
    public static DesktopStore? Open(string dataDirectory, out string? refusal)
    {
        var folderLock = DataFolderLock.TryTake(dataDirectory);
        if (folderLock is null)
        {
            refusal = $"Another Campfire is running on the data folder {dataDirectory}; close it, or start this one with --data-dir and another folder";
            return null;
        }

        refusal = null;
        return new DesktopStore(folderLock, dataDirectory);
    }

    public void Dispose()
    {
        if (store.IsValueCreated) store.Value.Dispose();
        folderLock.Dispose();
    }
}
