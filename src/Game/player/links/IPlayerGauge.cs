namespace Campfire.Game.Player;

/// <summary>A gauge of the HUD that shows one of the player's values as a fill from 0 to 1.</summary>
public interface IPlayerGauge
{
    void SetFill(float amount);
}
