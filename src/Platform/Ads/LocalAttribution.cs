using Campfire.Engine.Logging;

namespace Campfire.Platform.Ads;

/// <summary>Attribution kept in memory: the most recent records it was given, in order, so a long run does not keep them all.</summary>
public sealed class LocalAttribution : IAdRevenueAttribution
{
    public const int KeptRecords = 1000;

    private readonly RecentItems<AdRevenueRecord> records = new(KeptRecords);

    public IReadOnlyList<AdRevenueRecord> Records => records;

    public void TrackAdRevenue(AdRevenueRecord record) => records.Add(record);
}
