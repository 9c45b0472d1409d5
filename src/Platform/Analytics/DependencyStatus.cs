/*
 * Carries the CheckDependencies outcome to its callback; LocalAnalytics defaults to Available.
 */
namespace Campfire.Platform.Analytics;

public enum DependencyStatus
{
    Available = 0,
    UnavailableMissing = 1,
    UnavailableOther = 2,
}
