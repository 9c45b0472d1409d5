/*
 * Tests what is particular to the SQLite store: what survives closing, when a write is committed,
 * how rows look in the file, and how odd rows are read. Many tests write through the store and
 * then look at the same file through a second, raw connection from OpenRaw, so the result does not
 * depend on the store's own reading code. Stores and raw connections are closed by the end of each
 * test, before Dispose deletes the folder that holds the file.
 */
using Campfire.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Campfire.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string StorePath => folder.File("progress.db");

    [Theory]
    [InlineData(StoreDurability.Full)]
    [InlineData(StoreDurability.Normal)]
    public void ReopeningTheFileKeepsEveryValueWithItsType(StoreDurability durability)
    {
        using (var store = SqliteKeyValueStore.Open(StorePath, durability))
        {
            store.SetInt("coins", 1250);
            store.SetFloat("hunger", 62.5f);
            store.SetFloat("nan", float.NaN);
            store.SetFloat("negative-zero", -0f);
            store.SetString("name", "Ada \u0939\u093f");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            // One key written as text and then as an int must come back from disk as the int 8
            // only; read as text it gives the default.
            store.SetString("retyped", "was text");
            store.SetInt("retyped", 8);
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath, durability);
        Assert.Equal(1250, reopened.GetInt("coins"));
        Assert.Equal(62.5f, reopened.GetFloat("hunger"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        // An equality check would accept 0f for -0f, so the sign is tested. The default 1f is
        // positive, which makes a missing key fail as well.
        Assert.True(float.IsNegative(reopened.GetFloat("negative-zero", 1f)));
        Assert.Equal("Ada \u0939\u093f", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(8, reopened.GetInt("retyped"));
        Assert.Equal("default", reopened.GetString("retyped", "default"));
    }

    [Fact]
    public void DeleteAllIsKeptAcrossReopen()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            store.SetInt("a", 1);
            store.SetString("b", "2");
            store.DeleteAll();
            // Written after the clear, so the reopened file has to keep both the deletion and the
            // order of the two steps.
            store.SetInt("after", 3);
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath);
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(3, reopened.GetInt("after"));
    }

    [Fact]
    public void EachWriteIsCommittedWhenTheCallReturns()
    {
        using var store = SqliteKeyValueStore.Open(StorePath);
        // A second connection sees only committed data. If the store left a transaction open or
        // queued its writes, the queries below would return the previous state.
        using var other = OpenRaw();
        store.SetInt("coins", 10);
        Assert.Equal(10L, Scalar(other, "SELECT value FROM entries WHERE key = 'coins'"));
        store.SetString("coins", "ten");
        Assert.Equal("ten", Scalar(other, "SELECT value FROM entries WHERE key = 'coins'"));
        store.DeleteKey("coins");
        Assert.Equal(0L, Scalar(other, "SELECT count(*) FROM entries"));
    }

    [Fact]
    public void KeepsOneRowPerKeyInAWriteAheadLoggedFile()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            store.SetInt("coins", 1);
            store.SetInt("coins", 2);
            store.SetFloat("fuel", 3f);
        }

        using var raw = OpenRaw();
        // Write-ahead logging is a lasting property of the database file, so this connection still
        // reports it after the store has closed.
        Assert.Equal("wal", Scalar(raw, "PRAGMA journal_mode"));
        // Three writes but two rows: the second write to coins replaces the first.
        Assert.Equal(2L, Scalar(raw, "SELECT count(*) FROM entries"));
        // SQLite integers arrive as long, so the enum value is cast to match the boxed type.
        Assert.Equal((long)StoredValueType.Float, Scalar(raw, "SELECT type FROM entries WHERE key = 'fuel'"));
    }

    [Fact]
    public void DisposeClosesTheFile()
    {
        var store = SqliteKeyValueStore.Open(StorePath);
        store.SetInt("coins", 5);
        Assert.True(File.Exists(StorePath + "-wal"));
        store.Dispose();
        // Disposing twice is allowed, and the second call must not throw.
        store.Dispose();

        // The log is folded into the file and removed only when the last connection closes.
        Assert.False(File.Exists(StorePath + "-wal"));
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("coins"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("coins", 6));
    }

    [Fact]
    public void AnIntegerOutsideTheIntRangeReadsAsTheDefault()
    {
        using var store = SqliteKeyValueStore.Open(StorePath);
        using (var raw = OpenRaw())
        {
            using var command = raw.CreateCommand();
            // 4294967296 is 2 to the power of 32, and an unchecked cast to int would turn it into
            // 0, so getting -1 shows that the range is checked. The second row claims to be text
            // but holds a blob, and must read as the default, not as converted bytes.
            command.CommandText = $"INSERT INTO entries (key, type, value) VALUES ('big', {(int)StoredValueType.Int}, 4294967296), ('blob', {(int)StoredValueType.Text}, x'00ff')";
            command.ExecuteNonQuery();
        }

        Assert.Equal(-1, store.GetInt("big", -1));
        Assert.Equal("default", store.GetString("blob", "default"));
    }

    public void Dispose()
    {
        folder.Dispose();
    }

    private SqliteConnection OpenRaw()
    {
        // Without pooling, disposing the connection really closes the file. A pooled one would
        // stay open, keep the write-ahead log in place and could stop the folder from being
        // deleted.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Returns the first column of the first row, or null if the query gives no rows.
    /// </summary>
    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
