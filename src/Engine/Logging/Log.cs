/*
 * Fans each message out, as one LogEntry, to the registered sinks on the calling thread. The sink
 * list is shared state, so adding, removing, clearing and copying it happen under a lock on the
 * list itself. A reset through StaticResets empties the list and turns logging back on, after
 * which sinks must be added again.
 */
using Campfire.Engine;

namespace Campfire.Engine.Logging;

/// <summary>The engine's logger: three levels, a global off switch and any number of sinks.</summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();

    static Log() => StaticResets.Register(Reset);

    /// <summary>When false nothing reaches any sink.</summary>
    public static bool Enabled { get; set; } = true;

    public static void AddSink(ILogSink sink)
    {
        lock (sinks)
        {
            if (!sinks.Contains(sink)) sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (sinks) sinks.Remove(sink);
    }

    public static void Info(string message) => Write(LogLevel.Log, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        ILogSink[] targets;
        // Copying under the lock and calling outside it lets a sink log or change the list without
        // breaking the loop; a sink removed meanwhile may still get this entry.
        lock (sinks) targets = sinks.ToArray();
        var entry = new LogEntry(level, message);
        foreach (var sink in targets) sink.Write(entry);
    }

    private static void Reset()
    {
        Enabled = true;
        lock (sinks) sinks.Clear();
    }
}
