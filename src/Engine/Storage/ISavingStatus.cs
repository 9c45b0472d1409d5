namespace Campfire.Engine.Storage;

/// <summary>Whether the save store is keeping what the game writes, for telling the player when it is not.</summary>
public interface ISavingStatus
{
    /// <summary>False while writes are held in memory because the file does not take them.</summary>
    bool IsSaving { get; }

    /// <summary>Raised once when writing starts failing, not once per write.</summary>
    event Action? SavingStopped;

    /// <summary>Raised once the held values have been written after a failure.</summary>
    event Action? SavingResumed;
}
