using Campfire.Engine.Logging;

namespace Campfire.Engine.Storage;

/// <summary>
/// One running game per data folder: an exclusive lock on a file in the folder, held until disposed (or until the
/// process ends, however it ends). A second game on the same folder cannot take it and must leave the folder alone.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>False when the folder could not be locked (it cannot be written) and the game runs without the lock.</summary>
    public bool Held => stream is not null;

    /// <summary>
    /// Takes the folder's lock, creating the folder when missing. Returns null when another running game holds
    /// it. A folder where no lock can be made at all (read-only) is run without one, with a warning: nothing can
    /// be saved there, so two games cannot overwrite each other's progress.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return new DataFolderLock(Open(path, FileAccess.ReadWrite));
        }
        catch (UnauthorizedAccessException)
        {
            return ReadOnlyFolder(path);
        }
        catch (IOException) when (!File.Exists(path))
        {
            return ReadOnlyFolder(path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream?.Dispose();

    private static DataFolderLock? ReadOnlyFolder(string path)
    {
        // A lock file left by an earlier game can still be locked for reading.
        if (File.Exists(path))
        {
            try
            {
                return new DataFolderLock(Open(path, FileAccess.Read));
            }
            catch (UnauthorizedAccessException)
            {
            }
            catch (IOException)
            {
                return null;
            }
        }

        Log.Warning($"The data folder {Path.GetDirectoryName(path)} cannot be locked; a second game on it would not be noticed");
        return new DataFolderLock(null);
    }

    private static FileStream Open(string path, FileAccess access) =>
        new(path, FileMode.OpenOrCreate, access, FileShare.None);
}
