/*
 * Checks a buffer of fixed capacity that drops its oldest items, and the in-memory log, which is
 * bounded in the same way. Items are added past the capacity and then read back both by
 * enumeration and by index, which must agree on oldest first.
 */
using Campfire.Engine.Logging;

namespace Campfire.Engine.Tests.Logging;

public sealed class RecentItemsTests
{
    [Theory]
    [InlineData(3, 2, new[] { 1, 2 })]
    [InlineData(3, 3, new[] { 1, 2, 3 })]
    [InlineData(3, 4, new[] { 2, 3, 4 })]
    [InlineData(3, 10, new[] { 8, 9, 10 })]
    [InlineData(1, 5, new[] { 5 })]
    public void OnlyTheMostRecentItemsAreKeptOldestFirst(int capacity, int added, int[] kept)
    {
        var items = new RecentItems<int>(capacity);
        for (var i = 1; i <= added; i++) items.Add(i);

        Assert.Equal(kept, items);
        Assert.Equal(kept, Enumerable.Range(0, items.Count).Select(i => items[i]));
        // Dropped items still count: ten added to a capacity of 3 leaves Count at 3 and TotalAdded
        // at 10.
        Assert.Equal(added, items.TotalAdded);
        Assert.Throws<ArgumentOutOfRangeException>(() => items[items.Count]);
    }

    [Fact]
    public void AClearedBufferStartsAgainFromItsFirstSlot()
    {
        var items = new RecentItems<string>(2);
        items.Add("a");
        items.Add("b");
        // The third item pushes out "a", so the oldest item is no longer in the first slot when
        // Clear runs; Clear must reset that position too.
        items.Add("c");
        items.Clear();
        items.Add("d");

        Assert.Equal(new[] { "d" }, items);
    }

    [Fact]
    public void TheMemoryLogKeepsItsCapacityOfLinesHoweverLongTheRun()
    {
        var sink = new MemoryLogSink(capacity: 100);
        for (var i = 0; i < 10_000; i++) sink.Write(new LogEntry(i % 2 == 0 ? LogLevel.Log : LogLevel.Error, "line " + i));

        Assert.Equal(100, sink.Entries.Count);
        Assert.Equal("line 9999", sink.Entries[^1].Message);
        Assert.Equal(50, sink.Errors.Count());
        Assert.False(sink.Contains("line 9899"));
    }
}
