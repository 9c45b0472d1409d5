/*
 * Covers how the save file is opened: normally, when something blocks its path, and when it can
 * only be read. SaveStoreFile.Open returns a wrapper whose Inner is the SQLite store, or a memory
 * store if opening failed, and IsSaving tells which case the game is in. The last test builds the
 * WriteHoldingStore itself, so that it can supply the clock and the reopen step. LogCapture
 * records what is logged meanwhile, since a fallback must be reported and a normal opening must
 * stay silent.
 */
using Campfire.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Campfire.Engine.Tests.Storage;

/// <summary>
/// Log sinks are registered globally. xUnit runs the tests of one collection one after another, so
/// messages from other tests in it do not end up in these assertions.
/// </summary>
[Collection("Engine")]
public sealed class SaveStoreFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    private const string FileName = "progress.db";

    [Fact]
    public void OpensTheNamedFileInTheDataFolderCreatingTheFolder()
    {
        var dataDirectory = Path.Combine(folder.Path, "nested", "data");

        var store = SaveStoreFile.Open(dataDirectory, FileName);
        var sqlite = Assert.IsType<SqliteKeyValueStore>(store.Inner);
        Assert.True(store.IsSaving);
        store.SetInt("launch_count", 2);
        store.Dispose();

        Assert.Equal(Path.Combine(dataDirectory, FileName), sqlite.Path);
        Assert.True(File.Exists(sqlite.Path));
        using var reopened = SaveStoreFile.Open(dataDirectory, FileName);
        Assert.Equal(2, reopened.GetInt("launch_count"));
        Assert.Empty(log.Sink.Entries);
    }

    public static TheoryData<string> Unopenable => new() { "data folder is a file", "store path is a folder" };

    [Theory]
    [MemberData(nameof(Unopenable))]
    public void AStoreThatCannotBeOpenedFallsBackToMemoryWithOneError(string obstacle)
    {
        var dataDirectory = folder.File("data");
        // A file where the folder should be blocks the data folder itself; a folder named like the
        // database lets the data folder exist but blocks the store file.
        if (obstacle == "data folder is a file") File.WriteAllText(dataDirectory, "in the way");
        else Directory.CreateDirectory(Path.Combine(dataDirectory, FileName));

        using var store = SaveStoreFile.Open(dataDirectory, FileName);

        Assert.IsType<MemoryKeyValueStore>(store.Inner);
        Assert.False(store.IsSaving);
        store.SetInt("coins", 1);
        Assert.Equal(1, store.GetInt("coins"));
        Assert.Contains(dataDirectory, Assert.Single(log.Sink.Errors));
        Assert.Empty(log.Sink.Warnings);
        // Whatever stood in the way was not moved or touched.
        Assert.Equal(obstacle == "data folder is a file", File.Exists(dataDirectory));
        Assert.Equal(obstacle == "store path is a folder", Directory.Exists(Path.Combine(dataDirectory, FileName)));
        // One entry means that the obstacle was neither renamed aside nor joined by a new file.
        Assert.Single(folder.FileNames());
    }

    [Fact]
    public void AFileOpenForReadingOnlyLoadsItsProgressAndTakesTheHeldWritesOnceReopened()
    {
        var path = folder.File(FileName);
        using (var first = SqliteKeyValueStore.Open(path)) first.SetInt("user_max_day", 40);
        var now = 0.0;

        using var store = new WriteHoldingStore(SqliteKeyValueStore.OpenForReading(path), path, () => SqliteKeyValueStore.Open(path), () => now, savingAtStart: false);
        Assert.Equal(40, store.GetInt("user_max_day"));
        // Writing through Inner goes past the holding layer and proves that the file really
        // refuses; the same kind of write through the wrapper below is held instead.
        Assert.Throws<SqliteException>(() => store.Inner.SetInt("user_day", 1));
        store.SetInt("user_day", 12);
        Assert.Equal(12, store.GetInt("user_day"));

        // The clock is a local variable read by the lambda, so moving it one interval makes the
        // retry due without waiting.
        now += WriteHoldingStore.RetrySeconds;
        store.RetryIfDue();

        Assert.True(store.IsSaving);
        Assert.Equal(12, store.GetInt("user_day"));
        // Closed before the file is opened again, so the values must come from disk. The using
        // disposes it a second time, which must do no harm.
        store.Dispose();
        using var reopened = SqliteKeyValueStore.Open(path);
        Assert.Equal(12, reopened.GetInt("user_day"));
        Assert.Equal(40, reopened.GetInt("user_max_day"));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }
}
