/*
 * Puts one instance into several static ProgressLinks slots, so calls arriving by different routes
 * land in a single list in the order they happened. Tests can therefore assert on sequence as well
 * as content.
 */
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations;

/// <summary>Stands in for the HUD, the leaderboard board, the boot and localisation, recording every call.</summary>
internal sealed class RecordingLinks : IDayDisplay, ILeaderboardBoard, IBootComponent, ILanguageSwitch
{
    public List<string> Calls { get; } = new();

    public int CountOpenApp { get; set; } = 1;

    public static RecordingLinks RegisterAll()
    {
        // Calling this again replaces the earlier links, whose list then stops growing.
        var links = new RecordingLinks();
        ProgressLinks.DayDisplay = links;
        ProgressLinks.LeaderboardBoard = links;
        ProgressLinks.Boot = links;
        ProgressLinks.Localization = links;
        ProgressLinks.ResetProximity = () => links.Calls.Add("ResetProximity");
        return links;
    }

    public void RefreshDay() => Calls.Add("RefreshDay");

    public void RefreshName() => Calls.Add("RefreshName");

    public void RefreshRanking() => Calls.Add("RefreshRanking");

    /// <summary>
    /// Appends the argument after a space, so tests match the exact term.
    /// </summary>
    public void Notify(string term) => Calls.Add("Notify " + term);

    public void SetCurrentLanguage(string languageName) => Calls.Add("Language " + languageName);
}
