namespace Campfire.Game.DevTools.Month;

/// <summary>
/// One thing the scripted player does, as a person would choose it: whether it is wanted now, and the playing of
/// it through the keys and fingers. A step plays a short stretch and returns, so a more pressing one can come next.
/// </summary>
public interface IPlayStep
{
    string Name { get; }

    bool Wanted(MonthPlay play);

    void Play(MonthPlay play);
}
