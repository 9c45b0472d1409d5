namespace Campfire.Platform.Common;

/// <summary>The device's calendar clock and the time zone its wall times are read in.</summary>
public interface IWallClock
{
    DateTimeOffset UtcNow { get; }

    TimeZoneInfo Zone { get; }
}
