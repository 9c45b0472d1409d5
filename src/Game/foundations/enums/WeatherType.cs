/*
 * Numbers the weather kinds, with None as the zero default.
 */
namespace Campfire.Game.Foundations;

/// <summary>Weather kinds.</summary>
public enum WeatherType
{
    None = 0,
    Sun = 1,
    Rain = 2,
    Snow = 3,
}
