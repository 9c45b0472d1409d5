namespace Campfire.Platform.Ads;

/// <summary>The second ad network, of which the game only starts the service.</summary>
public interface ISecondAdNetworkSdk
{
    void Initialize(Action onInitialized);
}
