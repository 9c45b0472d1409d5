using Campfire.Engine;

namespace Campfire.Platform.Ads;

/// <summary>Ads that sit in a view over the game (the banner, the medium rectangle), by ad unit.</summary>
public interface IAdViewUnits
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Creates the view and starts loading (and refreshing) its ad.</summary>
    void Create(string adUnit, AdViewPosition position);

    void SetExtraParameter(string adUnit, string key, string value);

    void SetWidth(string adUnit, float width);

    void SetBackgroundColor(string adUnit, Color color);

    /// <summary>Shows the view; before it is created nothing happens.</summary>
    void Show(string adUnit);

    void Hide(string adUnit);
}
