using Campfire.Engine;

namespace Campfire.Game.Services;

/// <summary>
/// The bridge to the ad-mediation service, made by the ads policy once consent, the boot and a connection allow
/// it. Only the calls the boot makes are declared so far.
/// </summary>
public abstract class MediationAdapter : Behaviour
{
    /// <summary>An app-open ad is loaded and may be shown.</summary>
    public abstract bool IsAdsOpenAvailable();

    /// <summary>One of the two banner set-up calls; the banner is created on the second.</summary>
    public abstract void InitializeBannerAds();
}
