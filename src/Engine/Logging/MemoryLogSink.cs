namespace Campfire.Engine.Logging;

/// <summary>Keeps every line so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public IEnumerable<string> Warnings => entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public void Write(LogEntry entry) => entries.Add(entry);

    public bool Contains(string fragment) => entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(string fragment) => entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => entries.Clear();
}
