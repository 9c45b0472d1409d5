/*
 * Tells how a configuration fetch stands; the default value is Pending.
 */
namespace Campfire.Platform.RemoteConfig;

public enum RemoteFetchStatus
{
    Pending = 0,
    Success = 1,
    Failure = 2,
    Throttled = 3,
}
