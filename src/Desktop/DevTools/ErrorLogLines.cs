using Campfire.Engine.Logging;

namespace Campfire.Desktop.DevTools;

/// <summary>Keeps the log's error lines and any line naming an exception, the few a long run must report.</summary>
public sealed class ErrorLogLines : ILogSink
{
    public const int Kept = 50;

    private readonly List<string> lines = new();
    private readonly Lock gate = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate) return lines.Distinct().ToList();
        }
    }

    public void Write(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error && !entry.Message.Contains("Exception", StringComparison.Ordinal)) return;
        lock (gate)
        {
            if (lines.Count < Kept) lines.Add(entry.Message);
        }
    }
}
