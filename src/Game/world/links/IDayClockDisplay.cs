namespace Campfire.Game.World;

/// <summary>The HUD's day and night clock: the phase shown and the seconds it counts down.</summary>
public interface IDayClockDisplay
{
    void SetTime(int phase, float seconds);
}
