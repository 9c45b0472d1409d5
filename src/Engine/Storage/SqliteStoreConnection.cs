using Campfire.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Campfire.Engine.Storage;

/// <summary>
/// Opens a save file and makes it ready for the store: checks it, sets the journal and durability, and creates the
/// entries table. Throws <see cref="UnreadableStoreException"/> or a <see cref="SqliteException"/> when it cannot.
/// </summary>
internal static class SqliteStoreConnection
{
    public const string Table = "entries";

    private static readonly string[] Columns = { "key", "type", "value" };

    public static SqliteConnection Open(string path, StoreDurability durability)
    {
        if (File.Exists(path)) Check(path);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            UseWriteAheadLog(connection, path);
            Execute(connection, durability == StoreDurability.Full ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
            Execute(connection, $"CREATE TABLE IF NOT EXISTS {Table} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens an existing file for reading only, checked like any other: for a file or folder that cannot be
    /// written, so the progress in it still loads.
    /// </summary>
    /// <remarks>
    /// Without a log beside it the file opens as immutable: reading a file in write-ahead-log mode needs a
    /// shared-memory index beside it, which a folder that cannot be written cannot hold. A log with writes in it
    /// is read the ordinary way, or not at all, since an immutable read would miss those writes.
    /// </remarks>
    public static SqliteConnection OpenForReading(string path)
    {
        var log = new FileInfo(path + "-wal");
        var source = log.Exists && log.Length > 0 ? path : new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
        using (var check = Connect(source, SqliteOpenMode.ReadOnly))
        {
            CheckIntegrity(check);
            CheckColumns(check);
        }

        return Connect(source, SqliteOpenMode.ReadOnly);
    }

    /// <summary>
    /// Checks an existing file through a read-only connection: closing a writable one could fold or delete its log,
    /// and a file that is moved aside should be kept as it was found.
    /// </summary>
    private static void Check(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        CheckIntegrity(connection);
        CheckColumns(connection);
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // Without pooling, Dispose really closes the file, so it can be moved aside or reopened at once.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        var verdict = reader.Read() ? reader.GetString(0) : "no answer";
        if (verdict != "ok") throw new UnreadableStoreException($"integrity check failed: {verdict}");
    }

    private static void UseWriteAheadLog(SqliteConnection connection, string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL";
        var mode = command.ExecuteScalar() as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            Log.Warning($"Save store {path} could not use a write-ahead log (journal mode {mode})");
    }

    /// <summary>
    /// A table of the store's name must have the store's columns with the key as its primary key (without it every
    /// write would add a row and no read would find one); a missing table is created afterwards.
    /// </summary>
    private static void CheckColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT name, pk FROM pragma_table_info('{Table}') ORDER BY cid";
        var found = new List<string>();
        var keys = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                found.Add(reader.GetString(0));
                if (reader.GetInt64(1) > 0) keys.Add(reader.GetString(0));
            }
        }

        if (found.Count == 0) return;
        if (!found.SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase))
            throw new UnreadableStoreException($"table {Table} has columns ({string.Join(", ", found)})");
        if (keys.Count != 1 || !string.Equals(keys[0], Columns[0], StringComparison.OrdinalIgnoreCase))
            throw new UnreadableStoreException($"table {Table} has primary key ({string.Join(", ", keys)}) instead of ({Columns[0]})");
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
