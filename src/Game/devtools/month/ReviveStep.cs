using Campfire.Game.UI;

namespace Campfire.Game.DevTools.Month;

/// <summary>Dead: the player takes the revive offer's Yes, watches its rewarded ad and plays on where it fell.</summary>
public sealed class ReviveStep : IPlayStep
{
    public const double OfferSeconds = 15;
    public const int Tries = 6;

    public string Name => "revive";

    public bool Wanted(MonthPlay play) => MonthPlay.Player.IsDead;

    public void Play(MonthPlay play)
    {
        play.Tally.Add(MonthTally.Deaths);
        play.Mark($"the player died, hunger {MonthPlay.Player.CurData.hungry}, night {MonthPlay.IsNight}");
        var offer = Kelvo_UIController.GetUI<Kelvo_UIRevive>() ?? throw new ScriptedPlayException("No revive offer in the game");
        for (var tries = 0; tries < Tries && MonthPlay.Player.IsDead; tries++)
        {
            // A fish that bit the line left in the water opens its screen over the offer: the player plays it out first.
            SkipFishing(play);

            // An ad still loading after the last one answers nothing: the player taps Yes again a moment later.
            if (!play.Hands.WaitUntil(() => offer.btnYes is { } yes && PlayerHands.IsOnTop(yes), OfferSeconds))
                throw new ScriptedPlayException($"The revive offer's Yes never came up (shown {offer.isShow}; on top: {(offer.btnYes is { } y ? PlayerHands.WhatIsOnTop(y) : "no button")}; fishing screen shown {Kelvo_UIController.GetUI<Kelvo_UIFishing>()?.isShow}; popup {Kelvo_UIController.Instance?.CurrentPopup?.GetType().Name})");
            play.Hands.Tap(offer.btnYes!);
            play.Hands.WaitUntil(() => AdWatching.Showing || !MonthPlay.Player.IsDead, 3);
            AdWatching.WatchToTheEnd(play);
            play.Host.Step(30);
        }

        if (MonthPlay.Player.IsDead) throw new ScriptedPlayException("The revive offer's ads were watched and the player stayed dead");
        play.Tally.Add(MonthTally.Revives);
        play.Mark("the player was revived");
    }

    private static void SkipFishing(MonthPlay play)
    {
        if (Kelvo_UIController.GetUI<Kelvo_UIFishing>() is not { isShow: true } screen) return;
        FishStep.Reel(play, screen);
        play.Mark("played out the fishing screen over the revive offer");
    }
}
