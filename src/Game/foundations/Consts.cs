using System.Collections.ObjectModel;
using System.Globalization;
using Campfire.Engine.Logging;

namespace Campfire.Game.Foundations;

/// <summary>
/// Constants shared by the whole game: the number ranges that structure <see cref="ToolType"/>, tutorial steps,
/// analytics parameter names, animation layers, the tap threshold and the blueprint/recipe conversions.
/// </summary>
public static class Consts
{
    // ToolType ranges, bounds as the checks use them.
    public const int StartToolRs1st = 2;
    public const int EndToolRs1st = 20;
    public const int StartTool = 100;
    public const int EndTool = 200;
    public const int EndBullet = 250;

    /// <summary>A value strictly between this and <see cref="MaxToolCanIns"/> is a hand tool or weapon with a level.</summary>
    public const int MinToolCanIns = 100;

    public const int MaxToolCanIns = 150;

    /// <summary>Blueprint value = this + CraftType; any value above it is a blueprint.</summary>
    public const int FromToolBuilding = 500;

    // Tutorial steps.
    public const int GoToTree = 2;
    public const int UseAxe = 3;
    public const int ChoppingTree = 4;
    public const int PickWood = 5;
    public const int GoCampfire = 6;
    public const int UseWood = 7;
    public const int UnStore = 8;
    public const int EndTutor = 9;

    // Analytics parameter names.
    public const string level = "level";
    public const string part = "part_game";
    public const string timeplay = "time_played";
    public const string reset = "reset";
    public const string placement = "placement";
    public const string index = "index";
    public const string item = "item";
    public const string by = "by";
    public const string errormsg = "errormsg";

    /// <summary>The player's animation layer for tool use.</summary>
    public static readonly string LayerToolInteract = "Interact";

    /// <summary>The player's animation layer for shooting.</summary>
    public static readonly string LayerToolShoot = "Shoot";

    /// <summary>Animator layer of tool animations; reloading plays on the next layer.</summary>
    public static readonly int LayerToolIndex = 1;

    /// <summary>The longest touch, in seconds of game time, that still counts as a tap.</summary>
    public static readonly float TimeCanInteract = 0.2f;

    /// <summary>Each gun's ammunition box.</summary>
    public static readonly IReadOnlyDictionary<ToolType, ToolType> SwitchBullet =
        new ReadOnlyDictionary<ToolType, ToolType>(new Dictionary<ToolType, ToolType>
        {
            [ToolType.Pistol] = ToolType.BulletPistol,
            [ToolType.Kar] = ToolType.BulletKar,
            [ToolType.M4] = ToolType.BulletM4,
            [ToolType.Shotgun] = ToolType.BulletShotgun,
        });

    /// <summary>The day log as the level text of analytics events and ad requests.</summary>
    public static string DataLevelLog => DataManager.UserDayLog.ToString(CultureInfo.InvariantCulture);

    public static string CountResetLog => DataManager.CountReset.ToString(CultureInfo.InvariantCulture);

    public static string CountReviveLog => DataManager.CountRevive.ToString(CultureInfo.InvariantCulture);

    public static void NotiRwAdsSuccess() => ProgressLinks.Notify("reward_ads_successful");

    public static void NotiRwAdsFail() => ProgressLinks.Notify("reward_ads_failed");

    public static void NotiNoRwAds() => ProgressLinks.Notify("no_ads");

    /// <summary>Tops up a gun's ammunition; the gun and its ammunition box count the same.</summary>
    public static void AddBullet(ToolType toolType)
    {
        switch (toolType)
        {
            case ToolType.Pistol or ToolType.BulletPistol:
                DataManager.UserBulletPistol += 5;
                break;
            case ToolType.Kar or ToolType.BulletKar:
                DataManager.UserBulletKar98 += 5;
                break;
            case ToolType.M4 or ToolType.BulletM4:
                DataManager.UserBulletM4 += 15;
                break;
            case ToolType.Shotgun or ToolType.BulletShotgun:
                DataManager.UserBulletShotgun += 5;
                break;
            default:
                Log.Error("Error type tool bullet!!!");
                break;
        }
    }

    /// <summary>True for a blueprint (any value above 500).</summary>
    public static bool CheckBuildingType(ToolType toolType) => (int)toolType > FromToolBuilding;

    /// <summary>The recipe a blueprint builds.</summary>
    public static CraftType SwitchCraftType(ToolType toolType) => (CraftType)((int)toolType % FromToolBuilding);

    /// <summary>The blueprint of a recipe. The upgrade's 500 is no member: do not look it up.</summary>
    public static ToolType SwitchToolType(CraftType craftType) => (ToolType)((int)craftType + FromToolBuilding);

    /// <summary>A hand tool or weapon that has a level (strictly between 100 and 150).</summary>
    public static bool IsLevelledTool(ToolType toolType) =>
        (int)toolType > MinToolCanIns && (int)toolType < MaxToolCanIns;
}
