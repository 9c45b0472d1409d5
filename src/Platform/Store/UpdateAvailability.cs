namespace Campfire.Platform.Store;

/// <summary>What the store says about a newer version of the app.</summary>
public enum UpdateAvailability
{
    Unknown = 0,
    UpdateNotAvailable = 1,
    UpdateAvailable = 2,
    DeveloperTriggeredUpdateInProgress = 3,
}
