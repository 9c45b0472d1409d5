namespace Campfire.Game.Player;

/// <summary>The body poses the player's figure shows.</summary>
public enum PlayerPose
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Climb = 3,
    Fall = 4,
}
