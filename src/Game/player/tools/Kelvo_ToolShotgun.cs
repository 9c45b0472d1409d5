using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>The double-barrelled shotgun: no projectile, every enemy inside its cone takes the full damage.</summary>
public sealed class Kelvo_ToolShotgun : Kelvo_ToolAttackRange
{
    public Kelvo_TriggerShotgun? triggerShotgun;

    protected override int MagazineSize => 2;

    protected override int SavedBullets
    {
        get => DataManager.UserBulletShotgun;
        set => DataManager.UserBulletShotgun = value;
    }

    protected override void SubscribeIncrease(Action handler, bool subscribe)
    {
        if (subscribe) DataManager.OnIncBulletShotgunEvent += handler;
        else DataManager.OnIncBulletShotgunEvent -= handler;
    }

    protected override void PlayShotSound() => AudioManager.Instance?.PlayShootShotgun();

    protected override void DeliverShot()
    {
        if (triggerShotgun is null) DebugLogger.LogError(this, "Null shotgun cone");
        else triggerShotgun.TakeDamageEnemy(Damage);
    }

    public override void AudioReloadMagazine() => AudioManager.Instance?.PlayReloadShotgun();

    // Whatever was in the cone when the gun was put away may be anywhere by the time it comes out again.
    public override void OnToolDisabled()
    {
        base.OnToolDisabled();
        triggerShotgun?.Clear();
    }
}
