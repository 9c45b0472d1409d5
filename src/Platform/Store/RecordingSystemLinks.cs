using Campfire.Engine.Logging;

namespace Campfire.Platform.Store;

/// <summary>On this machine nothing is left for: each page or activity asked for is recorded and logged.</summary>
public sealed class RecordingSystemLinks : ISystemLinks
{
    public List<string> Opened { get; } = new();

    public void OpenUrl(string url)
    {
        Opened.Add(url);
        Log.Info("Open " + url);
    }

    public void StartActivity(string action)
    {
        Opened.Add(action);
        Log.Info("Start activity " + action);
    }
}
