using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The numbers of the campfire: what each item burns for, each level's target and when to warn.</summary>
public static class CampfireRules
{
    /// <summary>Fuel of the fire at every world load and right after a level-up.</summary>
    public const int StartFuel = 30;

    public const int WoodFuel = 15;
    public const int SeedFuel = 5;

    /// <summary>Seconds of game time per unit of fuel burnt.</summary>
    public const float BurnSeconds = 5f;

    /// <summary>Radius of the camp on the ground plane.</summary>
    public const float CampRadius = 8f;

    /// <summary>Fuel needed to leave a level: 50, 100, 300, 400, 500, ...</summary>
    public static int Target(int level) => (level + 1) * (level < 2 ? 50 : 100);

    /// <summary>What an item thrown into the fire adds; 0 for anything it does not burn.</summary>
    public static int FuelOf(ToolType kind) => kind switch
    {
        ToolType.Wood => WoodFuel,
        ToolType.Chit => SeedFuel,
        _ => 0,
    };

    /// <summary>The fire warns that it is going out at 8 and at 4.</summary>
    public static bool IsLowWarning(int fuel) => fuel is >= 1 and <= 9 && fuel % 4 == 0;
}
