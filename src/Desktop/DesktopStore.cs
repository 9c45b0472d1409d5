using Campfire.Engine.Storage;
using Campfire.Game.Services;

namespace Campfire.Desktop;

/// <summary>
/// The one place the desktop opens the save store: the data folder's lock first, then the store in it. A save that
/// cannot be opened or written never stops the launch; a folder that another running game holds is left alone.
/// </summary>
public sealed class DesktopStore : IDisposable
{
    private readonly DataFolderLock folderLock;

    private DesktopStore(DataFolderLock folderLock, WriteHoldingStore store)
    {
        this.folderLock = folderLock;
        Store = store;
    }

    public WriteHoldingStore Store { get; }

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
        return new DesktopStore(folderLock, SaveStoreFile.Open(dataDirectory, AppInfo.SaveFileName));
    }

    public void Dispose()
    {
        Store.Dispose();
        folderLock.Dispose();
    }
}
