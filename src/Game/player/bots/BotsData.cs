namespace Campfire.Game.Player.Bots;

/// <summary>The bot gatherers of the game scene and the settings they share (the data file "bots.json").</summary>
public sealed class BotsData
{
    public const string FileName = "bots.json";

    /// <summary>Radius of the reach trigger in which a bot notices trees and items, in metres.</summary>
    public float reachRadius = 12f;

    /// <summary>Walking speed in metres per second.</summary>
    public float speed = 3.5f;

    /// <summary>Seconds between two swings at a tree.</summary>
    public float chopPause = 0.8f;

    /// <summary>Seconds a bot stands at a point of the camp before it walks to the next.</summary>
    public float wanderPause = 2f;

    /// <summary>Seconds between two runs of a bot's services.</summary>
    public float serviceInterval = 1f;

    public List<BotData> bots = new();
}
