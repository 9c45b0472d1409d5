namespace Campfire.Game.Foundations;

/// <summary>Raw resources and food, numbered like the matching ToolType members.</summary>
public enum ResourceType
{
    None = 0,
    Wood = 1,
    Chit = 2,
    Carrot = 6,
    Grape = 7,
    RawMeat = 11,
    RawSteak = 12,
    RawFish = 13,
    RawMeatElephant = 14,
    FootRabbit = 21,
    WolfSkin = 22,
    WolfAlphaSkin = 23,
    BearSkin = 24,
    ElephantSkin = 25,
    Metal = 51,
    Metal2 = 52,
    Metal3 = 53,
    Metal4 = 54,
}
