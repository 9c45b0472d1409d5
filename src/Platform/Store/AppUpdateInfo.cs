namespace Campfire.Platform.Store;

/// <summary>The store's answer about updates for this app.</summary>
public sealed record AppUpdateInfo(UpdateAvailability Availability, string AvailableVersion);
