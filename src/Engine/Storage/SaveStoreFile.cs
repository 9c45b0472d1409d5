using Campfire.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Campfire.Engine.Storage;

/// <summary>Where the game keeps its progress, and opening it so that a bad save never stops the launch.</summary>
public static class SaveStoreFile
{
    public const string FileName = "progress.db";

    public static string PathIn(string dataDirectory) => System.IO.Path.Combine(dataDirectory, FileName);

    public static IKeyValueStore Open(AppSettings settings) => Open(settings.DataDirectory);

    /// <summary>
    /// Opens the store in <paramref name="dataDirectory"/>, creating the folder when missing. When the file cannot be
    /// opened at all, logs one error and returns an in-memory store: the game plays, and this session is not kept.
    /// </summary>
    public static IKeyValueStore Open(string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return SqliteKeyValueStore.Open(PathIn(dataDirectory));
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save store in {dataDirectory} could not be opened, progress will not be kept this session: {ex.Message}");
            return new MemoryKeyValueStore();
        }
    }
}
