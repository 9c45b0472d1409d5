using Campfire.Engine;

namespace Campfire.Game.Player.Bots;

/// <summary>One bot gatherer as the data authors it: its name, where it starts and the colours that tell it from the player.</summary>
public sealed class BotData
{
    public string name = "Bot";
    public float x;
    public float z;
    public Color shirt = new(0.2f, 0.5f, 0.3f);
    public Color trousers = new(0.35f, 0.27f, 0.18f);
    public Color hat = new(0.85f, 0.7f, 0.3f);
}
