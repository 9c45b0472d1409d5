using Campfire.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Campfire.Engine.Storage;

/// <summary>Opening the save file of a data folder so that a bad save never stops the launch.</summary>
public static class SaveStoreFile
{
    /// <summary>
    /// Opens the store <paramref name="fileName"/> in <paramref name="dataDirectory"/>, creating the folder when
    /// missing, behind a <see cref="WriteHoldingStore"/> so a write the file refuses never reaches the game. A file
    /// that cannot be written is opened for reading, so its progress still loads, and is reopened for writing once
    /// it can be. When it cannot be opened at all, logs one error and plays on memory: nothing of this session is
    /// kept, and nothing later overwrites the file with it.
    /// </summary>
    public static WriteHoldingStore Open(string dataDirectory, string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        var path = Path.Combine(dataDirectory, fileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return new WriteHoldingStore(SqliteKeyValueStore.Open(path), path, () => SqliteKeyValueStore.Open(path));
        }
        catch (Exception ex) when (IsOpenFailure(ex))
        {
            return OpenForReading(path, ex.Message) ?? InMemory(dataDirectory, path, ex.Message);
        }
    }

    private static WriteHoldingStore InMemory(string dataDirectory, string path, string whyNotOpened)
    {
        Log.Error($"Save store in {dataDirectory} could not be opened, progress will not be kept this session: {whyNotOpened}");
        return new WriteHoldingStore(new MemoryKeyValueStore(), path, reopen: null, savingAtStart: false);
    }

    /// <summary>The file opened for reading behind held writes that go to it once it reopens for writing; null when it cannot be read either.</summary>
    private static WriteHoldingStore? OpenForReading(string path, string whyNotWritable)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var file = SqliteKeyValueStore.OpenForReading(path);
            Log.Error($"Save store {path} cannot be written ({whyNotWritable}); its progress is read and this session's changes are kept in memory until it can");
            return new WriteHoldingStore(file, path, () => SqliteKeyValueStore.Open(path), savingAtStart: false);
        }
        catch (Exception ex) when (IsOpenFailure(ex))
        {
            return null;
        }
    }

    private static bool IsOpenFailure(Exception ex) =>
        ex is SqliteException or IOException or UnauthorizedAccessException or UnreadableStoreException;
}
