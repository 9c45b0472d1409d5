using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>The trader character's editor fields; it has no behaviour yet.</summary>
public sealed class Kelvo_TradeCharacter : Behaviour
{
    public string nameTrader = string.Empty;
    public PackShop[] offers = Array.Empty<PackShop>();
    public float distanceTalk = 2f;
}
