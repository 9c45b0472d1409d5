namespace Campfire.Platform.Ads;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
