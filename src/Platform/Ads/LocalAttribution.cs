using Campfire.Engine.Logging;

namespace Campfire.Platform.Ads;

/// <summary>Attribution kept in memory: the most recent records it was given, in order, so a long run does not keep them all.</summary>
public sealed class LocalAttribution : IAdRevenueAttribution
{
    /// <summary>Records kept: a reader looks at the last few ads; a day of play shows about a dozen.</summary>
    public const int KeptRecords = 250;

    private readonly RecentItems<AdRevenueRecord> records = new(KeptRecords);

    public IReadOnlyList<AdRevenueRecord> Records => records;

    public void TrackAdRevenue(AdRevenueRecord record) => records.Add(record);
}
