/*
 * Damages a store file in several ways, opens it through SqliteKeyValueStore and checks that the
 * old bytes survive under a new name while the original path works again. WriteDamagedFile
 * produces the damage, using raw bytes or a raw SQLite connection, and IsMovedAsideStore
 * recognises the renamed file. The temporary folder and the log capture are fields shared by the
 * helpers; xUnit creates a new instance per test, so no files or log entries carry over. Stores
 * are closed before their file is read or reopened.
 */
using System.Text;
using System.Text.RegularExpressions;
using Campfire.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Campfire.Engine.Tests.Storage;

/// <summary>A save that cannot be read is moved aside with one warning and the game starts a fresh one.</summary>
[Collection("Engine")]
public sealed class CorruptStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    private string StorePath => folder.File("progress.db");

    /// <summary>
    /// These names are the case labels in WriteDamagedFile; a name without a case there throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "random bytes", "plain text", "header then garbage", "damaged page", "foreign table", "no primary key" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void AnUnreadableFileIsMovedAsideAndAFreshStoreStarts(string damage)
    {
        WriteDamagedFile(damage);
        // Must be read before Open, which replaces the file at this path.
        var damagedBytes = File.ReadAllBytes(StorePath);

        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            // A fresh store reads a missing number as 0. The "no primary key" file holds coins =
            // 3, so this also shows that none of its content is used.
            Assert.Equal(0, store.GetInt("coins"));
            store.SetInt("coins", 7);
        }

        var warning = Assert.Single(log.Sink.Warnings);
        Assert.Contains(StorePath, warning);
        Assert.Empty(log.Sink.Errors);
        var movedAside = Assert.Single(folder.FileNames(), IsMovedAsideStore);
        Assert.Contains(movedAside, warning);
        Assert.Equal(damagedBytes, File.ReadAllBytes(folder.File(movedAside)));

        using var reopened = SqliteKeyValueStore.Open(StorePath);
        Assert.Equal(7, reopened.GetInt("coins"));
        // Still the one warning from the first open: the fresh store opens quietly and is not
        // moved aside in turn.
        Assert.Single(log.Sink.Warnings);
    }

    [Fact]
    public void TheLogAndSharedMemoryFilesGoAsideWithTheFile()
    {
        File.WriteAllBytes(StorePath, RandomBytes(8192, seed: 1));
        File.WriteAllBytes(StorePath + "-wal", RandomBytes(4096, seed: 2));
        File.WriteAllBytes(StorePath + "-shm", RandomBytes(32768, seed: 3));

        using (var store = SqliteKeyValueStore.Open(StorePath)) store.SetString("name", "fresh");

        var movedAside = Assert.Single(folder.FileNames(), IsMovedAsideStore);
        // The same seed yields the same bytes again, so nothing has to be kept from the setup. The
        // three seeds differ so that a mix-up between the files would show.
        Assert.Equal(RandomBytes(4096, seed: 2), File.ReadAllBytes(folder.File(movedAside + "-wal")));
        // The shared-memory file is only an index SQLite rebuilds; it goes along but need not stay byte for byte.
        Assert.True(File.Exists(folder.File(movedAside + "-shm")));
        using var reopened = SqliteKeyValueStore.Open(StorePath);
        Assert.Equal("fresh", reopened.GetString("name"));
    }

    [Fact]
    public void ASecondDamagedFileInTheSameSecondGetsItsOwnName()
    {
        // A fixed time makes both calls build the same stamp, so the second has to find another
        // name instead of overwriting the first.
        var at = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        File.WriteAllText(StorePath, "first");
        var first = CorruptStoreQuarantine.MoveAside(StorePath, at);
        File.WriteAllText(StorePath, "second");
        File.WriteAllText(StorePath + "-wal", "second log");
        var second = CorruptStoreQuarantine.MoveAside(StorePath, at);

        Assert.Equal(StorePath + ".corrupt-20240102T030405Z", first);
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        // The log file must take the second file's new name, since SQLite finds a log by adding
        // "-wal" to the database's name.
        Assert.Equal("second log", File.ReadAllText(second + "-wal"));
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void AHealthyFileIsNeverMovedAside()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath)) store.SetInt("coins", 3);
        // This second open is the real check, because it meets an existing file rather than
        // creating one.
        using (var store = SqliteKeyValueStore.Open(StorePath)) Assert.Equal(3, store.GetInt("coins"));

        Assert.Empty(log.Sink.Entries);
        Assert.DoesNotContain(folder.FileNames(), name => name.Contains("corrupt", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Anchored at both ends so that companions do not count:
    /// "progress.db.corrupt-20240102T030405Z" matches, the same name with "-wal" added does not.
    /// </summary>
    private static bool IsMovedAsideStore(string name) => Regex.IsMatch(name, @"^progress\.db\.corrupt-\d{8}T\d{6}Z$");

    private void WriteDamagedFile(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(StorePath, RandomBytes(16384, seed: 7));
                break;
            case "plain text":
                File.WriteAllText(StorePath, "this is not a database, only some words a tool left behind\n");
                break;
            case "header then garbage":
                // The 16-byte signature is valid, so a check of the signature alone would accept
                // this file.
                File.WriteAllBytes(StorePath, Encoding.ASCII.GetBytes("SQLite format 3\0").Concat(RandomBytes(8192, seed: 8)).ToArray());
                break;
            case "damaged page":
                WriteStoreWithDamagedPage();
                break;
            // A sound SQLite database whose entries table has other columns. Nothing is corrupt at
            // the file level, so only a look at the table's shape can reject it.
            case "foreign table":
                using (var connection = OpenRaw())
                {
                    Execute(connection, "CREATE TABLE entries (id INTEGER PRIMARY KEY, payload BLOB)");
                    Execute(connection, "INSERT INTO entries (payload) VALUES (x'01')");
                }

                break;
            // The columns carry the right data, but key is not a primary key, so nothing in the
            // table keeps keys unique.
            case "no primary key":
                using (var connection = OpenRaw())
                {
                    Execute(connection, "CREATE TABLE entries (key TEXT NOT NULL, type INTEGER NOT NULL, value)");
                    Execute(connection, "INSERT INTO entries (key, type, value) VALUES ('coins', 0, 3)");
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, "unknown damage");
        }
    }

    // A real store with enough rows to span many pages, one of them then overwritten with noise.
    private void WriteStoreWithDamagedPage()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            // 400 values of 120 characters come to 48,000 bytes before keys and overhead, well
            // over the 24,576 required below.
            for (var i = 0; i < 400; i++) store.SetString($"building_{i}", new string((char)('a' + i % 26), 120));
        }

        const int pageSize = 4096;
        var bytes = File.ReadAllBytes(StorePath);
        Assert.True(bytes.Length > 6 * pageSize, "the store should span several pages");
        // Overwrites bytes 12,288 to 16,383. The header and the first blocks stay intact, so the
        // damage lies deeper than the start of the file.
        RandomBytes(pageSize, seed: 9).CopyTo(bytes, 3 * pageSize);
        File.WriteAllBytes(StorePath, bytes);
    }

    /// <summary>
    /// Seeded, so a call with the same count and seed repeats its bytes and a failing case can be
    /// reproduced.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private SqliteConnection OpenRaw()
    {
        // Pooling is off so that disposing the connection really closes the file; a pooled one
        // could keep it open while the store tries to move it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
