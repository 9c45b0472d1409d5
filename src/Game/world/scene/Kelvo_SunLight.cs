using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>The sun of the world: full light by day, dimmed at night.</summary>
public sealed class Kelvo_SunLight : Behaviour, INightSwitch
{
    public const float DayIntensity = 1f;
    public const float NightIntensity = 0.3f;

    public Light? sun;

    public void ToNight(bool night)
    {
        if (sun is not null) sun.Intensity = night ? NightIntensity : DayIntensity;
    }
}
