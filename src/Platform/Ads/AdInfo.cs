namespace Campfire.Platform.Ads;

/// <summary>What the mediation service tells about one ad: who served it, from which unit, its format, the placement it reports and its revenue.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, string Placement, double Revenue);
