using Campfire.Game.Services;

namespace Campfire.Game.Tests.Boot;

/// <summary>A mediation adapter with an app-open ad always loaded, counting its banner set-up calls.</summary>
public sealed class ReadyAdapter : MediationAdapter
{
    public int BannerSetUps { get; private set; }

    public override bool IsAdsOpenAvailable() => true;

    public override void InitializeBannerAds() => BannerSetUps++;
}
