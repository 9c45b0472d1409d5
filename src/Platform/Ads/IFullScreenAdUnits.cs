namespace Campfire.Platform.Ads;

/// <summary>
/// The full-screen ads of one format (app-open, interstitial, rewarded), by ad unit. Every callback comes on the
/// main thread on a later frame than the call that caused it.
/// </summary>
public interface IFullScreenAdUnits
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Displayed;

    event Action<string, AdError, AdInfo>? DisplayFailed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? Hidden;

    event Action<string, AdInfo>? RevenuePaid;

    void Load(string adUnit);

    bool IsReady(string adUnit);

    /// <summary>Shows the loaded ad of the unit; the service carries no placement of the game.</summary>
    void Show(string adUnit);
}
