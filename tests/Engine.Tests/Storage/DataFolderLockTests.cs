/*
 * Checks that DataFolderLock.TryTake gives out one lock per folder: while a lock is held, another
 * call on the same folder returns null, and disposing the holder frees it. Each test takes its
 * locks in using statements, so they are released before Dispose deletes the temp folder.
 */
using Campfire.Engine.Storage;

namespace Campfire.Engine.Tests.Storage;

/// <summary>One running game per data folder.</summary>
[Collection("Engine")]
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void ASecondLockOnAHeldFolderIsRefusedUntilTheFirstIsReleased()
    {
        var data = folder.File("data");
        using (var first = DataFolderLock.TryTake(data))
        {
            Assert.NotNull(first);
            Assert.True(first.Held);
            Assert.Null(DataFolderLock.TryTake(data));
            Assert.NotNull(DataFolderLock.TryTake(folder.File("other")));
        }

        using var again = DataFolderLock.TryTake(data);
        Assert.NotNull(again);
        Assert.True(again.Held);
    }

    [Fact]
    public void ARefusedLockLeavesTheFolderAsItWas()
    {
        var data = folder.File("data");
        using var first = DataFolderLock.TryTake(data);
        File.WriteAllText(Path.Combine(data, "progress.db"), "saved");
        // Name, write time and length are taken per entry and sorted, so the two snapshots compare
        // equal whatever order the file system lists them in.
        var before = Directory.GetFileSystemEntries(data).Select(p => (p, File.GetLastWriteTimeUtc(p), new FileInfo(p).Length)).Order().ToArray();

        Assert.Null(DataFolderLock.TryTake(data));

        var after = Directory.GetFileSystemEntries(data).Select(p => (p, File.GetLastWriteTimeUtc(p), new FileInfo(p).Length)).Order().ToArray();
        Assert.Equal(before, after);
    }

    public void Dispose() => folder.Dispose();
}
