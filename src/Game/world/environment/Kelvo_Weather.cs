using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The weather effects that follow the player: the rain or the snow object shown for the current day. The weather
/// changes only at dawn; a load of the world starts without any.
/// </summary>
public sealed class Kelvo_Weather : Behaviour, IWeatherHost
{
    public GameObject? parRain;
    public GameObject? parSnow;

    private GameObject? _curWeather;

    public WeatherType Current { get; private set; }

    public void ChangeWeather(int day)
    {
        _curWeather?.SetActive(false);
        _curWeather = null;
        Current = WeatherRule.ForDay(day);
        var effect = Current switch
        {
            WeatherType.Rain => parRain,
            WeatherType.Snow => parSnow,
            _ => null,
        };

        if (effect is null) return;
        effect.SetActive(true);
        _curWeather = effect;
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>()) Prewarm(particles);
    }

    /// <summary>Runs a curtain through one lifetime of its particles, so the new weather is already falling.</summary>
    private static void Prewarm(ParticleSystem particles)
    {
        const float step = 1f / 30f;
        for (var t = 0f; t < particles.StartLifetime; t += step) particles.Simulate(step);
    }
}
