namespace Campfire.Game.Foundations;

/// <summary>Everything the player can hold or own, grouped by number range. Saved keys use the member names, so never rename a member.</summary>
public enum ToolType
{
    None = 0,

    // Raw resources and food: the same numbers as ResourceType.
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

    // Hand tools and weapons.
    Axe = 102,
    Fishing = 103,
    Flashlight = 104,
    Saw = 111,
    Spear = 112,
    Crossbow = 113,
    Pistol = 121,
    Kar = 122,
    M4 = 123,
    Shotgun = 124,

    // Ammunition boxes.
    BulletPistol = 201,
    BulletKar = 202,
    BulletM4 = 203,
    BulletShotgun = 204,

    Coin = 251,
    Key = 252,

    // Blueprints: 500 plus the CraftType they build.
    BlueprintMap = 501,
    BlueprintBed1 = 502,
    BlueprintFarmPlot = 503,
    BlueprintSunDial = 511,
    BlueprintBed2 = 512,
    BlueprintCompass = 513,
    BlueprintWoodStorage = 514,
    BlueprintShelf = 515,
    BlueprintBearTrap = 516,
    BlueprintWall = 517,
    BlueprintBed3 = 521,
    BlueprintWoodenSpike = 522,
}
