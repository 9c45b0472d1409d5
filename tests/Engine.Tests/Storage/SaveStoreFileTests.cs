using Campfire.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Campfire.Engine.Tests.Storage;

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
        Assert.Single(folder.FileNames());
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }
}
