namespace Campfire.Game.Services;

/// <summary>One reminder of the series: its local hour, its day (1 is the next time the clock shows that hour) and which text it carries (1 to 4).</summary>
public readonly record struct ReminderSlot(int Hour, int Day, int Content);
