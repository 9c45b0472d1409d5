using Campfire.Engine;
using Campfire.Game.UI;

namespace Campfire.Game.DevTools.Month;

/// <summary>Sits through a full-window test ad as a person does: a rewarded one to its end, then the close button.</summary>
public static class AdWatching
{
    /// <summary>Longest a full-window ad is waited through, in frames.</summary>
    public const int MaxFrames = 60 * 90;

    public static TestAdScreen? Screen => App.Current.FindObjectOfType<TestAdScreen>();

    public static bool Showing => Screen?.Shown is not null;

    /// <summary>Waits out the ad on the screen and taps its close button (Escape when the button is covered); answers whether one was shown.</summary>
    public static bool WatchToTheEnd(MonthPlay play)
    {
        var ad = Screen?.Shown;
        if (!WatchToTheEnd(play.Hands)) return false;
        var rewarded = ad!.IsRewarded && ad.Watched;
        play.Tally.Add(rewarded ? MonthTally.RewardedAds : MonthTally.AdsClosed);
        play.Mark((rewarded ? "rewarded" : ad.Kind.ToString()) + " ad watched and closed");
        return true;
    }

    public static bool WatchToTheEnd(PlayerHands hands)
    {
        var screen = Screen;
        var ad = screen?.Shown;
        if (screen is null || ad is null) return false;
        for (var frame = 0; frame < MaxFrames && (ad.SecondsLeft > 0f || !ad.CanClose); frame++) hands.Host.Step();
        if (screen.closeButton is { } close && PlayerHands.IsOnTop(close)) hands.Tap(close);
        else hands.Press(Key.Escape);
        hands.Host.Step(5);
        return true;
    }
}
