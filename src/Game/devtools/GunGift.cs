using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Game.Foundations;

namespace Campfire.Game.DevTools;

/// <summary>
/// The launch option "give-tool NAME" (a weapon's name: crossbow, pistol, kar, m4, shotgun) hands that weapon
/// over at level 0 before the game scene builds, so it can be looked at before the game itself gives one; a gun
/// without ammunition also gets two top-ups. An owned weapon keeps its level.
/// </summary>
public static class GunGift
{
    public const string Option = "give-tool";

    private static readonly ToolType[] Weapons = { ToolType.Crossbow, ToolType.Pistol, ToolType.Kar, ToolType.M4, ToolType.Shotgun };

    public static void ApplyLaunchOption()
    {
        if (!App.Current.Settings.Options.TryGetValue(Option, out var name)) return;
        if (Parse(name) is not { } weapon)
        {
            Log.Error($"--{Option} takes one of {string.Join(", ", Weapons.Select(w => w.ToString().ToLowerInvariant()))}, not '{name}'");
            return;
        }

        Give(weapon);
    }

    public static ToolType? Parse(string name) => Weapons.Where(w => string.Equals(w.ToString(), name, StringComparison.OrdinalIgnoreCase)).Select(w => (ToolType?)w).FirstOrDefault();

    public static void Give(ToolType weapon)
    {
        if (DataManager.GetUserTool(weapon) < 0) DataManager.SetUserTool(weapon, 0);
        if (weapon == ToolType.Crossbow || SavedAmmunition(weapon) > 0) return;
        Consts.AddBullet(weapon);
        Consts.AddBullet(weapon);
    }

    private static int SavedAmmunition(ToolType gun) => gun switch
    {
        ToolType.Pistol => DataManager.UserBulletPistol,
        ToolType.Kar => DataManager.UserBulletKar98,
        ToolType.M4 => DataManager.UserBulletM4,
        _ => DataManager.UserBulletShotgun,
    };
}
