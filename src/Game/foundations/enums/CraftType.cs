namespace Campfire.Game.Foundations;

/// <summary>Crafting recipes and the building kinds they yield. Saved keys use the member names.</summary>
public enum CraftType
{
    Upgrade = 0,
    Map = 1,
    Bed1 = 2,
    Farm = 3,
    SunDial = 11,
    Bed2 = 12,
    Compass = 13,
    WoodStorage = 14,
    Shelf = 15,
    BearTrap = 16,
    Wall = 17,
    Bed3 = 21,
    WoodenSpike = 22,
}
