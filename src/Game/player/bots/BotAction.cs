namespace Campfire.Game.Player.Bots;

/// <summary>The actions a bot's tree can ask of it, by number.</summary>
public enum BotAction
{
    None = 0,
    PickRs = 21,
    Interact = 22,
    DropRs = 23,
    Attack = 24,
    Wander = 101,
    Dead = 102,
}
