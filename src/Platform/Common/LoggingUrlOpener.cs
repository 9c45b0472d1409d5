using Campfire.Engine.Logging;

namespace Campfire.Platform.Common;

/// <summary>Keeps and logs every address the game asks to open; this machine has no store app to hand it to.</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public void Open(string address)
    {
        opened.Add(address);
        Log.Info("Open link " + address);
    }
}
