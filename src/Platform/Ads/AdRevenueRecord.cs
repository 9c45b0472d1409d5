namespace Campfire.Platform.Ads;

/// <summary>One paid impression as the attribution service takes it.</summary>
public sealed record AdRevenueRecord(string Source, string Network, string AdUnit, string Placement, double Revenue, string Currency);
