/*
 * Supplies Kelvo_ToolAttackRange with what differs for this gun: the magazine size, the saved
 * count, the event that raises it and the sound.
 */
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The pistol: six rounds to a magazine.</summary>
public sealed class Kelvo_ToolPistol : Kelvo_ToolAttackRange
{
    protected override int MagazineSize => 6;

    protected override int SavedBullets
    {
        get => DataManager.UserBulletPistol;
        set => DataManager.UserBulletPistol = value;
    }

    /// <summary>
    /// Unsubscribing must pass the same handler, or the old one stays attached.
    /// </summary>
    protected override void SubscribeIncrease(Action handler, bool subscribe)
    {
        if (subscribe) DataManager.OnIncBulletPistolEvent += handler;
        else DataManager.OnIncBulletPistolEvent -= handler;
    }

    protected override void PlayShotSound() => AudioManager.Instance?.PlayShootBullet();
}
