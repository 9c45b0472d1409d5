namespace Campfire.Game.Player.Bots;

/// <summary>What a bot gatherer is doing.</summary>
public enum StateBot
{
    Idle = 0,
    Move = 1,
    Interact = 2,
    Die = 3,
}
