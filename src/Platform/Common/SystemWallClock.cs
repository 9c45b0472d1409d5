namespace Campfire.Platform.Common;

/// <summary>The machine's own clock and time zone.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
