using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>
/// Where the objects that progress calls out to register themselves: the HUD's day display, the leaderboard
/// board, the boot component, the localisation layer and the proximity registry's reset. Each may be absent
/// (the boot scene has no HUD, tests have no boot), and then the call-out does nothing. A scene object
/// registers when it initialises and clears its slot when it is destroyed; a destroyed object is ignored.
/// </summary>
public static class ProgressLinks
{
    static ProgressLinks() => StaticResets.Register(Clear);

    public static IDayDisplay? DayDisplay { get; set; }

    public static ILeaderboardBoard? LeaderboardBoard { get; set; }

    public static IBootComponent? Boot { get; set; }

    public static ILanguageSwitch? Localization { get; set; }

    /// <summary>Empties the proximity registry when a run is reset.</summary>
    public static Action? ResetProximity { get; set; }

    /// <summary>The launch count: the boot component's, or without a boot the stored count.</summary>
    public static int CountOpenApp => Live(Boot)?.CountOpenApp ?? PrefData.CountOpenApp;

    internal static void RefreshDay() => Live(DayDisplay)?.RefreshDay();

    internal static void RefreshName() => Live(LeaderboardBoard)?.RefreshName();

    internal static void RefreshRanking() => Live(LeaderboardBoard)?.RefreshRanking();

    internal static void Notify(string term) => Live(Boot)?.Notify(term);

    internal static void SetLanguage(string languageName) => Live(Localization)?.SetCurrentLanguage(languageName);

    internal static void ResetProximityRegistry() => ResetProximity?.Invoke();

    private static T? Live<T>(T? link) where T : class => link is EngineObject engineObject && engineObject.IsDestroyed ? null : link;

    private static void Clear()
    {
        DayDisplay = null;
        LeaderboardBoard = null;
        Boot = null;
        Localization = null;
        ResetProximity = null;
    }
}
