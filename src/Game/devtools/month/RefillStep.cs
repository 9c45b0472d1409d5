using Campfire.Game.UI;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// Starving with nothing to eat, or badly hurt: the gauge's "+" is tapped and its offer's Yes watches a rewarded
/// ad for food or health.
/// </summary>
public sealed class RefillStep : IPlayStep
{
    public const int StarvingBelow = 25;
    public const float HurtBelow = 0.4f;

    /// <summary>Seconds between two refills, so a refused offer is not asked again at once.</summary>
    public const double GapSeconds = 30;

    private double _last = double.NegativeInfinity;

    public string Name => "refill by ad";

    public bool Wanted(MonthPlay play) => !play.Fasting && play.Host.Clock.Time - _last >= GapSeconds && Gauge() is not null;

    public void Play(MonthPlay play)
    {
        _last = play.Host.Clock.Time;
        var gauge = Gauge();
        if (gauge?.addButton is not { } plus) return;
        play.Hands.Tap(plus);
        var offer = Kelvo_UIController.GetUI<Kelvo_UIFill>();
        if (offer is null || !play.Hands.WaitUntil(() => offer.btnYes is { } yes && PlayerHands.IsOnTop(yes), 5)) return;
        play.Hands.Tap(offer.btnYes!);
        play.Hands.WaitUntil(() => AdWatching.Showing || !offer.isShow, 5);
        AdWatching.WatchToTheEnd(play);
        play.Host.Step(30);
        play.Mark("refilled " + gauge.fillType + " for an ad");
    }

    private static Kelvo_FillBar? Gauge()
    {
        var hud = MonthPlay.Hud;
        if (MonthPlay.Player.IsDead) return null;
        if (MonthPlay.Player.CurData.hungry < StarvingBelow && FoodKinds.InBag() is null && Ready(hud.FillBarHungry)) return hud.FillBarHungry;
        if (hud.FillBarHealth?.fill?.FillAmount < HurtBelow && Ready(hud.FillBarHealth)) return hud.FillBarHealth;
        return null;
    }

    private static bool Ready(Kelvo_FillBar? gauge) => gauge?.addButton is { } plus && PlayerHands.IsOnTop(plus);
}
