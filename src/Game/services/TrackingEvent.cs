using System.Globalization;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Platform;
using Campfire.Platform.Analytics;

namespace Campfire.Game.Services;

/// <summary>
/// The one way events reach analytics. Events raised before analytics is ready are dropped, and a failure of the
/// service is logged, never passed to the caller.
/// </summary>
public static class TrackingEvent
{
    public static void LogFirebase(string eventName, IReadOnlyList<AnalyticsParameter>? parameters = null)
    {
        if (!FireBaseManager.Initialized) return;
        try
        {
            PlatformServices.Current.Analytics.LogEvent(eventName, parameters is { Count: > 0 } ? parameters : Array.Empty<AnalyticsParameter>());
        }
        catch (Exception ex)
        {
            DebugLogger.LogError(ex.ToString());
        }
    }

    public static void LogFirebase(string eventName, params AnalyticsParameter[] parameters) =>
        LogFirebase(eventName, (IReadOnlyList<AnalyticsParameter>)parameters);

    public static void StartDate(string part) => LogFirebase("start_date", PhaseParameters(part));

    public static void EndDate(string part) => LogFirebase("end_date", PhaseParameters(part));

    public static void Die(string killBy, string part) => LogFirebase(
        "player_die_by",
        AnalyticsParameter.Of("part_game", part),
        AnalyticsParameter.Of("level", Consts.DataLevelLog),
        AnalyticsParameter.Of("time_played", TimePlayed()),
        AnalyticsParameter.Of("reset", (long)DataManager.CountReset),
        AnalyticsParameter.Of("by", killBy));

    /// <summary>The "level" and integer "reset" pair most game events carry.</summary>
    public static AnalyticsParameter[] LevelAndReset(params AnalyticsParameter[] first) =>
        first.Concat(new[] { AnalyticsParameter.Of("level", Consts.DataLevelLog), AnalyticsParameter.Of("reset", (long)DataManager.CountReset) }).ToArray();

    /// <summary>Whole seconds of game time since the current run started.</summary>
    public static string TimePlayed()
    {
        var seconds = (long)System.Math.Truncate(Time.TimePrecise - DataManager.TimeStart);
        return seconds.ToString(CultureInfo.InvariantCulture);
    }

    private static AnalyticsParameter[] PhaseParameters(string part) => new[]
    {
        AnalyticsParameter.Of("part_game", part),
        AnalyticsParameter.Of("level", Consts.DataLevelLog),
        AnalyticsParameter.Of("time_played", TimePlayed()),
        AnalyticsParameter.Of("reset", Consts.CountResetLog),
    };
}
