using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The weather a dawn brings for the new day log: rain every third day, else snow every seventh.</summary>
public static class WeatherRule
{
    public static WeatherType ForDay(int dayLog)
    {
        if (dayLog < 1) return WeatherType.None;
        if (dayLog % 3 == 0) return WeatherType.Rain;
        if (dayLog % 7 == 0) return WeatherType.Snow;
        return WeatherType.None;
    }
}
