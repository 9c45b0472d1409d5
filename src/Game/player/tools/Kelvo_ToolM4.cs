using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// The automatic rifle: a tap starts a burst of one shot each time the action lock reopens (every 0.5 s) at the
/// same aim point, with the firing loop playing; the next tap, an empty magazine or putting it away ends it.
/// </summary>
public sealed class Kelvo_ToolM4 : Kelvo_ToolAttackRange
{
    protected override int MagazineSize => 30;

    protected override int SavedBullets
    {
        get => DataManager.UserBulletM4;
        set => DataManager.UserBulletM4 = value;
    }

    protected override void SubscribeIncrease(Action handler, bool subscribe)
    {
        if (subscribe) DataManager.OnIncBulletM4Event += handler;
        else DataManager.OnIncBulletM4Event -= handler;
    }

    protected override void PlayShotSound() => AudioManager.Instance?.PlayShootM4(true);

    public override void OnInteract(Vector3 posClick)
    {
        if (_shooting)
        {
            _shooting = false;
            return;
        }

        base.OnInteract(posClick);
    }

    public override void WaitAnimInteract()
    {
        base.WaitAnimInteract();
        if (_shooting) CheckShoot();
        else StopEffect();
    }

    public override void OnToolDisabled()
    {
        base.OnToolDisabled();
        StopEffect();
    }

    public override void OutOfBullet()
    {
        base.OutOfBullet();
        StopEffect();
    }

    public override void AudioReloadMagazine()
    {
        base.AudioReloadMagazine();
        StopEffect();
    }

    public void StopEffect()
    {
        _shooting = false;
        parShoot?.Stop();
        AudioManager.Instance?.PlayShootM4(false);
    }
}
