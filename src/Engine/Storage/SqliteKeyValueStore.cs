using Campfire.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Campfire.Engine.Storage;

/// <summary>
/// The save store in an SQLite file: one row per key with its type and value, a write-ahead log, and every write
/// committed on its own before the call returns, so a killed process loses nothing it had written. Used from the
/// main thread only.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand read;
    private readonly SqliteCommand write;
    private readonly SqliteCommand exists;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private bool disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string path)
    {
        this.connection = connection;
        Path = path;
        var table = SqliteStoreConnection.Table;
        read = Prepare($"SELECT type, value FROM {table} WHERE key = $key", "$key");
        write = Prepare(
            $"INSERT INTO {table} (key, type, value) VALUES ($key, $type, $value) ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        exists = Prepare($"SELECT 1 FROM {table} WHERE key = $key", "$key");
        delete = Prepare($"DELETE FROM {table} WHERE key = $key", "$key");
        deleteAll = Prepare($"DELETE FROM {table}");
    }

    public string Path { get; }

    /// <summary>
    /// Opens or creates the store at <paramref name="path"/>. A file that is not a database, is corrupt or fails its
    /// integrity check is moved aside with one warning and a fresh store starts in its place. Other failures (no
    /// access, locked, disk full) leave the file alone and throw.
    /// </summary>
    /// <remarks>
    /// <see cref="StoreDurability.Normal"/> by default: with the write-ahead log a killed process still loses no
    /// committed write, and a write costs a fraction of a synced one (about 25 us against 130 us here); only a power
    /// loss may take back the writes since the last checkpoint.
    /// </remarks>
    public static SqliteKeyValueStore Open(string path, StoreDurability durability = StoreDurability.Normal)
    {
        try
        {
            return Create(path, durability);
        }
        catch (Exception ex) when (IsUnreadableFile(ex))
        {
            var movedTo = CorruptStoreQuarantine.MoveAside(path, DateTime.UtcNow);
            Log.Warning($"Save store {path} could not be read ({ex.Message}); moved it to {movedTo} and started a fresh store");
            return Create(path, durability);
        }
    }

    /// <summary>
    /// Opens an existing store for reading only, for a file or folder that cannot be written: its progress loads
    /// and every write throws. A damaged file throws too; nothing is moved aside from a folder that cannot change.
    /// </summary>
    public static SqliteKeyValueStore OpenForReading(string path)
    {
        var connection = SqliteStoreConnection.OpenForReading(path);
        try
        {
            return new SqliteKeyValueStore(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, StoredValueType.Int, out var value) && value is long number && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!Read(key, StoredValueType.Float, out var value)) return defaultValue;
        return value switch
        {
            double number => (float)number,
            // SQLite has no NaN: it is kept as a null of the float type.
            null => float.NaN,
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue = "") =>
        Read(key, StoredValueType.Text, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Write(key, StoredValueType.Int, value);

    public void SetFloat(string key, float value) => Write(key, StoredValueType.Float, float.IsNaN(value) ? DBNull.Value : (double)value);

    public void SetString(string key, string value) => Write(key, StoredValueType.Text, value ?? string.Empty);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        exists.Parameters[0].Value = key;
        return exists.ExecuteScalar() is not null;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        deleteAll.ExecuteNonQuery();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        read.Dispose();
        write.Dispose();
        exists.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private static SqliteKeyValueStore Create(string path, StoreDurability durability)
    {
        var connection = SqliteStoreConnection.Open(path, durability);
        try
        {
            return new SqliteKeyValueStore(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static bool IsUnreadableFile(Exception ex) =>
        ex is UnreadableStoreException
        || ex is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Reads a key's value when it is stored with <paramref name="type"/>; a failed read counts as missing.</summary>
    private bool Read(string key, StoredValueType type, out object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        value = null;
        try
        {
            read.Parameters[0].Value = key;
            using var reader = read.ExecuteReader();
            if (!reader.Read() || reader.GetInt64(0) != (long)type) return false;
            value = reader.IsDBNull(1) ? null : reader.GetValue(1);
            return true;
        }
        catch (SqliteException ex)
        {
            Log.Error($"Save store {Path} could not read {key}: {ex.Message}");
            return false;
        }
    }

    // A failed write throws: a lost save must not look like a kept one.
    private void Write(string key, StoredValueType type, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        write.Parameters[0].Value = key;
        write.Parameters[1].Value = (long)type;
        write.Parameters[2].Value = value;
        write.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }
}
