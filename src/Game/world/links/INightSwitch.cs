namespace Campfire.Game.World;

/// <summary>The world hub's phase switch: boss, night raid, bots' limits and the sun follow it.</summary>
public interface INightSwitch
{
    void ToNight(bool night);
}
