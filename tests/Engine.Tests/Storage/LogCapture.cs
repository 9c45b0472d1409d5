using Campfire.Engine.Logging;

namespace Campfire.Engine.Tests.Storage;

/// <summary>Collects what is logged while it lives. Tests that use it belong to the Engine collection.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public void Dispose() => Log.RemoveSink(Sink);
}
