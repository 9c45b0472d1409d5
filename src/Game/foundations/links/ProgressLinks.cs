using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>
/// Where the objects that progress calls out to register themselves: the HUD's day display, the leaderboard
/// board, the boot component, the localisation layer and the proximity registry's reset. Each may be absent
/// (the boot scene has no HUD, tests have no boot), and then the call-out does nothing. A scene object
/// registers when it initialises and clears its slot when it is destroyed; a destroyed object is ignored. The
/// boot component, the localisation layer and the proximity registry outlive scene loads, so they stay with
/// the app; the day display and the board go with the scene.
/// </summary>
public static class ProgressLinks
{
    private static readonly LinkSlot<IDayDisplay> dayDisplay = new(LinkScope.Scene);
    private static readonly LinkSlot<ILeaderboardBoard> leaderboardBoard = new(LinkScope.Scene);
    private static readonly LinkSlot<IBootComponent> boot = new(LinkScope.App);
    private static readonly LinkSlot<ILanguageSwitch> localization = new(LinkScope.App);
    private static readonly LinkSlot<Action> resetProximity = new(LinkScope.App);

    public static IDayDisplay? DayDisplay { get => dayDisplay.Value; set => dayDisplay.Value = value; }

    public static ILeaderboardBoard? LeaderboardBoard { get => leaderboardBoard.Value; set => leaderboardBoard.Value = value; }

    public static IBootComponent? Boot { get => boot.Value; set => boot.Value = value; }

    public static ILanguageSwitch? Localization { get => localization.Value; set => localization.Value = value; }

    /// <summary>Empties the proximity registry when a run is reset.</summary>
    public static Action? ResetProximity { get => resetProximity.Value; set => resetProximity.Value = value; }

    /// <summary>The launch count: the boot component's, or without a boot the stored count.</summary>
    public static int CountOpenApp => boot.Live?.CountOpenApp ?? PrefData.CountOpenApp;

    internal static void RefreshDay() => dayDisplay.Live?.RefreshDay();

    internal static void RefreshName() => leaderboardBoard.Live?.RefreshName();

    internal static void RefreshRanking() => leaderboardBoard.Live?.RefreshRanking();

    internal static void Notify(string term) => boot.Live?.Notify(term);

    internal static void SetLanguage(string languageName) => localization.Live?.SetCurrentLanguage(languageName);

    internal static void ResetProximityRegistry() => ResetProximity?.Invoke();
}
