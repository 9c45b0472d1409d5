/*
 * Numeric codes carried by AdError, telling a failed load from a failed show.
 */
namespace Campfire.Platform.Ads;

public enum AdErrorCode
{
    NoFill = 204,
    NetworkError = -1000,
    AdNotReady = -24,
    DisplayFailed = -23,
}
