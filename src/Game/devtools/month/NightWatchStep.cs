namespace Campfire.Game.DevTools.Month;

/// <summary>At night with nothing else to do the player waits by the fire with the axe in its hands.</summary>
public sealed class NightWatchStep : IPlayStep
{
    public const float Near = 3f;
    public const double WaitSeconds = 2;

    public string Name => "watch the night";

    public bool Wanted(MonthPlay play) => MonthPlay.IsNight;

    public void Play(MonthPlay play)
    {
        play.Hold(Foundations.ToolType.Axe);
        play.Hands.TryWalkTo(MonthPlay.Camp, Near, 20, sidestep: true);
        play.Hands.Advance(WaitSeconds);
    }
}
