/*
 * Builds small Kelvo_EnvironmentData objects for tests of the day and night cycle. Of fills two
 * sets with a day row and a night row each, using Row, and Without then removes a phase from
 * either set.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.World;

/// <summary>Day and night data with chosen lengths and telling sky colours; either set may lack a phase.</summary>
internal static class TestEnvironmentSets
{
    public static readonly Color DayHorizon = new(0.75f, 0.85f, 0.95f);
    public static readonly Color NightHorizon = new(0.1f, 0.15f, 0.3f);
    public static readonly Color LateDayHorizon = new(0.85f, 0.7f, 0.55f);

    /// <summary>
    /// Both nights share one horizon colour, so tell them apart by sky name, fog or length; the two
    /// days differ in horizon too.
    /// </summary>
    public static Kelvo_EnvironmentData Of(int day, int night, int day2, int night2) => new()
    {
        environmentDatas = new[]
        {
            Row(EnvironmentType.Day, "day", DayHorizon, new Color(0.6f, 0.7f, 0.8f), 20f, 70f, day),
            Row(EnvironmentType.Night, "night", NightHorizon, new Color(0.05f, 0.05f, 0.1f), 5f, 30f, night),
        },
        environmentData2 = new[]
        {
            Row(EnvironmentType.Day, "late_day", LateDayHorizon, new Color(0.7f, 0.6f, 0.5f), 15f, 60f, day2),
            Row(EnvironmentType.Night, "late_night", NightHorizon, new Color(0.02f, 0.02f, 0.05f), 3f, 20f, night2),
        },
    };

    /// <summary>
    /// Changes the given data and returns the same object, so calls can be chained. Build fresh
    /// data with Of for each test.
    /// </summary>
    public static Kelvo_EnvironmentData Without(this Kelvo_EnvironmentData data, EnvironmentType phase, bool first, bool second)
    {
        if (first) data.environmentDatas = data.environmentDatas.Where(r => r.type != phase).ToArray();
        if (second) data.environmentData2 = data.environmentData2.Where(r => r.type != phase).ToArray();
        return data;
    }

    /// <summary>
    /// Zenith and ground are scaled from the horizon: a red of 0.75 gives 0.6 and 0.375.
    /// </summary>
    private static EnvironmentData Row(EnvironmentType type, string sky, Color horizon, Color fog, float start, float end, int time) => new()
    {
        type = type,
        materialSky = new SkyMaterial { name = sky, horizon = horizon, zenith = horizon * 0.8f, ground = horizon * 0.5f },
        fogSetting = new FogSetting { color = fog, start = start, end = end },
        time = time,
    };
}
