using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The bolt-action rifle: one round at a time, so every shot is followed by a reload.</summary>
public sealed class Kelvo_ToolGunKar : Kelvo_ToolAttackRange
{
    protected override int MagazineSize => 1;

    protected override int SavedBullets
    {
        get => DataManager.UserBulletKar98;
        set => DataManager.UserBulletKar98 = value;
    }

    protected override void SubscribeIncrease(Action handler, bool subscribe)
    {
        if (subscribe) DataManager.OnIncBulletKar98Event += handler;
        else DataManager.OnIncBulletKar98Event -= handler;
    }

    // The rifle's heavy report shares the shotgun's clip.
    protected override void PlayShotSound() => AudioManager.Instance?.PlayShootShotgun();
}
