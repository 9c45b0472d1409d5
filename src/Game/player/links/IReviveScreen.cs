namespace Campfire.Game.Player;

/// <summary>The screen the player's death opens: a revive for a rewarded ad, or a new run.</summary>
public interface IReviveScreen
{
    void ShowRevive();
}
