namespace Campfire.Game.Foundations;

/// <summary>What a shop pack grants.</summary>
public enum RewardType
{
    None = 0,
    Health = 1,
    Food = 2,
    Wood = 3,
    Tool = 11,
    Plank = 21,
    Screw = 22,
    Coin = 23,
}
