/*
 * Ad formats, by which the test network picks scripts, durations and names.
 */
namespace Campfire.Platform.Ads;

public enum AdKind
{
    AppOpen,
    Banner,
    MRec,
    Interstitial,
    Rewarded,
}
