namespace Campfire.Game.Foundations;

/// <summary>The music to play: menu tracks or the day or night track.</summary>
public enum MusicType
{
    Home = 0,
    Gameplay = 1,
}
