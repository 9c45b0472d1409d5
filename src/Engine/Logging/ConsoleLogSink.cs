/*
 * Prints entries of level Log bare to standard output, and others to standard error behind a
 * prefix such as "[Warning]".
 */
namespace Campfire.Engine.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Log ? Console.Out : Console.Error;
        writer.WriteLine(entry.Level == LogLevel.Log ? entry.Message : $"[{entry.Level}] {entry.Message}");
    }
}
