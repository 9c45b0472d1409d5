namespace Campfire.Engine.Logging;

/// <summary>Keeps the most recent lines so tests can read what was logged, however long the run.</summary>
public sealed class MemoryLogSink : ILogSink
{
    /// <summary>Lines kept by default: far more than any check reads back, little enough to stay flat over a long run.</summary>
    public const int DefaultCapacity = 5000;

    private readonly RecentItems<LogEntry> entries;

    public MemoryLogSink(int capacity = DefaultCapacity) => entries = new RecentItems<LogEntry>(capacity);

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public IEnumerable<string> Warnings => entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public void Write(LogEntry entry) => entries.Add(entry);

    public bool Contains(string fragment) => entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(string fragment) => entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => entries.Clear();
}
