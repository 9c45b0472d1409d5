namespace Campfire.Platform.Ads;

/// <summary>Attribution kept in memory: the records it was given, in order.</summary>
public sealed class LocalAttribution : IAdRevenueAttribution
{
    private readonly List<AdRevenueRecord> records = new();

    public IReadOnlyList<AdRevenueRecord> Records => records;

    public void TrackAdRevenue(AdRevenueRecord record) => records.Add(record);
}
