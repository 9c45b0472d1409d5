namespace Campfire.Game.World;

/// <summary>The fishing game's screen, as a fishing zone opens it.</summary>
public interface IFishingScreen
{
    void InitToShow();
}
