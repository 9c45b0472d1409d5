using Campfire.Platform.Common;

namespace Campfire.Game.Tests.Services;

/// <summary>A calendar clock that stands where the test puts it, in the time zone the test picks.</summary>
public sealed class SettableWallClock : IWallClock
{
    public SettableWallClock(DateTimeOffset now, TimeZoneInfo zone)
    {
        UtcNow = now.ToUniversalTime();
        Zone = zone;
    }

    public DateTimeOffset UtcNow { get; set; }

    public TimeZoneInfo Zone { get; set; }

    /// <summary>Puts the clock at a wall time of its zone.</summary>
    public void SetLocal(DateTime wallTime) => UtcNow = new DateTimeOffset(wallTime, Zone.GetUtcOffset(wallTime)).ToUniversalTime();
}
