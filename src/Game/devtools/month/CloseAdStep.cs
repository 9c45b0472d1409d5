namespace Campfire.Game.DevTools.Month;

/// <summary>A full-window ad came up by itself (an interstitial, an ad break): the player sits through it and closes it.</summary>
public sealed class CloseAdStep : IPlayStep
{
    public string Name => "close the ad";

    public bool Wanted(MonthPlay play) => AdWatching.Showing;

    public void Play(MonthPlay play) => AdWatching.WatchToTheEnd(play);
}
