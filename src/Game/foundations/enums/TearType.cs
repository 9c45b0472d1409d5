namespace Campfire.Game.Foundations;

/// <summary>Rarity tier of a shop item.</summary>
public enum TearType
{
    Normal = 1,
    Common = 2,
    Uncommon = 3,
    Rare = 4,
    Epic = 5,
    Legendary = 6,
}
