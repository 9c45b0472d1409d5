using System.Numerics;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Player;

namespace Campfire.Game.DevTools.Month;

/// <summary>
/// Guns as a player uses them: the best one owned taken from the bar, an enemy shot by a tap where it shows on the
/// screen, and a gun without cartridges topped up through its rewarded-ad button.
/// </summary>
public static class Gunfire
{
    /// <summary>The guns the player prefers, best first.</summary>
    public static readonly ToolType[] Guns = { ToolType.Kar, ToolType.Shotgun, ToolType.M4, ToolType.Pistol };

    /// <summary>Metres from which a shot is taken: guards and raiders are shot before they are in reach of a blow.</summary>
    public const float Range = 14f;

    /// <summary>Game seconds between two shots: the shot's lock and a bullet's flight.</summary>
    public const double ShotSeconds = 0.6;

    /// <summary>Where on the enemy's body the tap aims, above its feet.</summary>
    public const float AimHeight = 1.1f;

    public static bool Owns(ToolType gun) => DataManager.GetUserTool(gun) >= 0;

    /// <summary>The best owned gun, or null.</summary>
    public static ToolType? Best() => Guns.Where(Owns).Select(g => (ToolType?)g).FirstOrDefault();

    /// <summary>The best owned gun that has cartridges, or null.</summary>
    public static ToolType? Loaded() => Guns.Where(g => Owns(g) && Cartridges(g) > 0).Select(g => (ToolType?)g).FirstOrDefault();

    public static int Cartridges(ToolType gun) => gun switch
    {
        ToolType.Pistol => DataManager.UserBulletPistol,
        ToolType.Kar => DataManager.UserBulletKar98,
        ToolType.M4 => DataManager.UserBulletM4,
        ToolType.Shotgun => DataManager.UserBulletShotgun,
        _ => 0,
    };

    /// <summary>One shot at <paramref name="enemy"/> with the loaded gun: the gun in the hands, the view turned to it, a tap on it. False without a loaded gun or a clear view.</summary>
    public static bool Shoot(MonthPlay play, Kelvo_BaseEnemy enemy)
    {
        if (Loaded() is not { } gun) return false;
        play.Hold(gun);
        if (MonthPlay.Player.CurTool is not Kelvo_ToolAttackRange held) return false;
        play.Hands.TryFaceTowards(enemy.Transform.Position);
        if (!PlayerHands.TryToScreen(enemy.Transform.Position + Vector3.UnitY * AimHeight, out var at)) return false;
        var before = Cartridges(gun);
        play.Hands.Tap(at);
        play.Hands.Advance(held.Reloading ? 1.2 : ShotSeconds);
        if (Cartridges(gun) < before) play.Tally.Add(MonthTally.Shots, before - Cartridges(gun));
        return true;
    }

    /// <summary>
    /// The best gun in the hands and its cartridge button tapped: the rewarded ad is watched and the cartridges come.
    /// Answers whether any came.
    /// </summary>
    public static bool TopUp(MonthPlay play)
    {
        if (Best() is not { } gun) return false;
        play.Hold(gun);
        if (!play.Hands.WaitUntil(() => MonthPlay.ContextButton(FunctionType.BuyBullet) is not null, 2)) return false;
        var before = Cartridges(gun);
        play.Hands.Tap(MonthPlay.ContextButton(FunctionType.BuyBullet)!);
        play.Hands.WaitUntil(() => AdWatching.Showing, 5);
        AdWatching.WatchToTheEnd(play);
        play.Hands.WaitUntil(() => Cartridges(gun) > before, 2);
        if (Cartridges(gun) <= before) return false;
        play.Tally.Add(MonthTally.CartridgesBought);
        play.Mark($"bought cartridges for the {gun}: {Cartridges(gun)}");
        return true;
    }
}
