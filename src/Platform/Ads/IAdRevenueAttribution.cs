namespace Campfire.Platform.Ads;

/// <summary>The attribution service: it receives a record of every paid ad impression.</summary>
public interface IAdRevenueAttribution
{
    void TrackAdRevenue(AdRevenueRecord record);
}
