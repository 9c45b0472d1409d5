namespace Campfire.Game.World;

/// <summary>Whoever carries the weather effects (the player): changes them for a new day log.</summary>
public interface IWeatherHost
{
    void ChangeWeather(int day);
}
