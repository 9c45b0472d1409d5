namespace Campfire.Engine.Storage;

/// <summary>
/// How far a committed write is pushed before the call returns. Either way each write is its own transaction in the
/// write-ahead log, so a killed process loses nothing it had written; they differ only on a power loss.
/// </summary>
public enum StoreDurability
{
    /// <summary>The log is synced to the disk on every write: survives a killed process and a power loss.</summary>
    Full = 0,

    /// <summary>The log is synced at checkpoints only: survives a killed process; a power loss may drop the latest writes.</summary>
    Normal = 1,
}
