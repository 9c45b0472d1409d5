using Campfire.Platform.Common;

namespace Campfire.Platform.Ads;

/// <summary>The second network on this machine: it reports itself started a little later and does nothing else.</summary>
public sealed class LocalSecondAdNetwork : ISecondAdNetworkSdk
{
    public int Initializations { get; private set; }

    public void Initialize(Action onInitialized)
    {
        Initializations++;
        MainThread.After(0.1f, onInitialized);
    }
}
