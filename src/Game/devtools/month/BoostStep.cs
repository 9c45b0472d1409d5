using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// The HUD's rewarded boosts, by day once the camp is settled: the strong button and the sprint button once a day each while their boost is
/// not running, the double-wood offer once a day when it has slid in, and the clock offer once. Each is a tap on the button
/// and its test ad watched to the end; the boost counts when its flag is up afterwards.
/// </summary>
public sealed class BoostStep : IPlayStep
{
    /// <summary>Taps a boost gets in a day when its ad does not come (the next rewarded ad may still be loading).</summary>
    public const int TriesPerDay = 3;

    private int _day = -1;
    private readonly Dictionary<string, int> _triesToday = new();

    public string Name => "take a boost";

    public bool Wanted(MonthPlay play)
    {
        if (MonthPlay.IsNight || !StandStep.CampSettled(play)) return false;
        if (_day != DataManager.UserDayLog)
        {
            _day = DataManager.UserDayLog;
            _triesToday.Clear();
        }

        return Next() is not null;
    }

    public void Play(MonthPlay play)
    {
        var (name, button, taken) = Next()!.Value;
        _triesToday[name] = _triesToday.GetValueOrDefault(name) + 1;
        play.Hands.Tap(button);
        play.Hands.WaitUntil(() => AdWatching.Showing, 5);
        AdWatching.WatchToTheEnd(play);
        if (!play.Hands.WaitUntil(taken, 2))
        {
            if (_triesToday[name] >= TriesPerDay) play.Mark($"the {name} boost was not given");
            return;
        }

        _triesToday[name] = TriesPerDay;
        play.Tally.Add(MonthTally.BoostPrefix + name);
        play.Mark($"took the {name} boost");
    }

    /// <summary>The first boost to take now: its name, its button on the screen, and how to tell it was given.</summary>
    private (string Name, Component Button, Func<bool> Taken)? Next()
    {
        var hud = MonthPlay.Hud;
        if (hud.CanClickBuff && !DataManager.BuffWood && Open("double wood") && Tappable(hud.buffWoodButton, slidIn: true))
            return ("double wood", hud.buffWoodButton!, () => DataManager.BuffWood);
        if (!DataManager.BuffStrong && Open("strong") && Tappable(hud.strongButton))
            return ("strong", hud.strongButton!, () => DataManager.BuffStrong);
        if (!DataManager.BuffSprint && Open("sprint") && hud.sprintBtn is { } sprint && Tappable(sprint))
            return ("sprint", sprint, () => DataManager.BuffSprint);
        if (Open("day clock") && Tappable(hud.displayTimeButton))
            return ("day clock", hud.displayTimeButton!, () => hud.uiTimeDay is { ActiveSelf: true });
        return null;
    }

    /// <summary>Not yet given today, and not yet tapped in vain too often.</summary>
    private bool Open(string name) => _triesToday.GetValueOrDefault(name) < TriesPerDay;

    private static bool Tappable(Component? button, bool slidIn = false)
    {
        if (button is null || !PlayerHands.IsOnTop(button)) return false;
        if (!slidIn) return true;
        var offer = MonthPlay.Hud.x2WoodButton;
        return offer is not null && offer.AnchoredPosition.X >= Kelvo_UIGame.OfferShownX - 1f;
    }
}
