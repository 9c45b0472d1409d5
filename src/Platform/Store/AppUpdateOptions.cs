namespace Campfire.Platform.Store;

/// <summary>How an update flow runs: the immediate (blocking) kind, and whether it may delete asset packs to make room.</summary>
public sealed record AppUpdateOptions(bool Immediate, bool AllowAssetPackDeletion)
{
    public static AppUpdateOptions ImmediateWithoutAssetPackDeletion { get; } = new(true, false);
}
