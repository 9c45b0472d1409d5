namespace Campfire.Game.Player;

/// <summary>A held light that runs on the saved battery.</summary>
public interface IBatteryLight
{
    /// <summary>The battery of a full light.</summary>
    const int FullBattery = 75;

    /// <summary>Fills the battery and saves it.</summary>
    void RestoreBattery();
}
