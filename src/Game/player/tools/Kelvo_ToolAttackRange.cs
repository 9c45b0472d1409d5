using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.Services;
using Campfire.Game.UI;

namespace Campfire.Game.Player;

/// <summary>
/// A firearm: a magazine and a reserve that always add up to the gun's saved ammunition. A tap shoots toward the
/// tapped point (or along the muzzle without one) once the action lock lets it; an empty magazine reloads from the
/// reserve on the shoot layer in 1 s; button 2 tops the reserve up through a rewarded ad.
/// </summary>
public abstract class Kelvo_ToolAttackRange : ToolBehavior
{
    public const string ShootAnimation = "Up";
    public const string ReloadAnimation = "Reloading";
    public const int ReloadLayerIndex = 2;
    public const string ReloadingTerm = "Reloading";
    public const string NoBulletsTerm = "No bullets";

    public Transform? posShoot;
    public ParticleSystem? parShoot;

    protected int _magazine;
    protected int _curBullet;
    protected int _remainingBullet;
    protected bool _reloadingMagazine;
    protected float _reloadingTime = 1f;
    protected bool _shooting;
    protected Kelvo_UIGame? _uigame;
    protected Vector3 _posClick;

    private bool _subscribed;

    public int Magazine => _magazine;

    public int CurBullet => _curBullet;

    public int RemainingBullet => _remainingBullet;

    public bool Reloading => _reloadingMagazine;

    /// <summary>A burst is running (only the automatic rifle keeps one going).</summary>
    public bool Shooting => _shooting;

    public override int GetCountFunc => 3;

    /// <summary>Cartridges the magazine holds.</summary>
    protected abstract int MagazineSize { get; }

    /// <summary>The gun's saved ammunition; writing it saves at once.</summary>
    protected abstract int SavedBullets { get; set; }

    /// <summary>Adds or removes the handler of the saved ammunition's rises.</summary>
    protected abstract void SubscribeIncrease(Action handler, bool subscribe);

    protected abstract void PlayShotSound();

    public override void Initialise(ItemToolData data)
    {
        base.Initialise(data);
        _magazine = MagazineSize;
        _uigame = Kelvo_UIGame.Instance;
        CalculatorBullet();
        nameAnimInteract = ShootAnimation;
        if (_subscribed) return;
        SubscribeIncrease(OnIncBullet, true);
        _subscribed = true;
    }

    /// <summary>Splits the saved ammunition: a full magazine when there is enough, the rest in reserve.</summary>
    public virtual void CalculatorBullet()
    {
        var total = Math.Max(0, SavedBullets);
        _curBullet = Math.Min(total, _magazine);
        _remainingBullet = total - _curBullet;
    }

    public override void OnToolEnabled()
    {
        base.OnToolEnabled();
        ToolChangeEventLayerShoot(1);
        DisplayAmount();
    }

    public override void OnToolDisabled()
    {
        base.OnToolDisabled();
        ToolChangeEventLayerShoot(0);
    }

    public override void OnInteract(Vector3 posClick)
    {
        if (_reloadingMagazine)
        {
            ProgressLinks.Notify(ReloadingTerm);
            return;
        }

        _posClick = posClick;
        CheckShoot();
    }

    public override void OnExitInteract() => _shooting = false;

    public void CheckShoot()
    {
        if (_curBullet <= 0)
        {
            CheckReloadMagazine();
            return;
        }

        _shooting = true;
        if (CheckAnimInteract()) Shoot();
    }

    public void CheckReloadMagazine()
    {
        _shooting = false;
        if (_reloadingMagazine || _curBullet >= _magazine) return;
        if (_remainingBullet > 0)
        {
            AudioManager.Instance?.PlayEmptyBullet();
            _reloadingMagazine = true;
            Kelvo_PlayerBehavior.RaisePlayAnim(ReloadAnimation, ReloadLayerIndex);
            Invoke(nameof(Reload), _reloadingTime);
            AudioReloadMagazine();
        }
        else
        {
            OutOfBullet();
        }
    }

    public void Reload()
    {
        _reloadingMagazine = false;
        var total = _curBullet + _remainingBullet;
        _curBullet = Math.Min(total, _magazine);
        _remainingBullet = total - _curBullet;
        DisplayAmount();
    }

    public void Shoot()
    {
        _curBullet--;
        parShoot?.Play();
        DisplayAmount();
        InsBulletShoot();
    }

    /// <summary>The saved ammunition rose: the gain goes to the reserve.</summary>
    public virtual void OnIncBullet()
    {
        _remainingBullet = Math.Max(0, SavedBullets - _curBullet);
        DisplayAmount();
    }

    /// <summary>A rewarded ad for cartridges; only a watched one adds them, and the rise reaches the reserve.</summary>
    public void AddBullet()
    {
        var ads = AdsAdapterManager.Instance;
        if (ads is null)
        {
            DebugLogger.LogError(this, "Null ads policy to buy bullets");
            return;
        }

        var type = _toolType;
        ads.ShowReward(Consts.DataLevelLog, AdsAdapterManager.Where.rw_buy_bullet, () => Consts.AddBullet(type), null);
    }

    public virtual void OutOfBullet() => ProgressLinks.Notify(NoBulletsTerm);

    public virtual void AudioReloadMagazine() => AudioManager.Instance?.PlayReloadMagazine();

    /// <summary>One cartridge leaves the saves, the shot sounds and the projectile flies.</summary>
    public virtual void InsBulletShoot()
    {
        SavedBullets--;
        PlayShotSound();
        DeliverShot();
    }

    /// <summary>What the cartridge does: a projectile from the gun's pool.</summary>
    protected virtual void DeliverShot()
    {
        var muzzle = posShoot ?? Transform;
        var bullet = Kelvo_ObjectPool.Instance?.GetBullet(_toolType)?.GetComponent<Kelvo_BulletPool>();
        if (bullet is null) return;
        ProjectileLaunch.Fire(bullet, _toolType, Damage, muzzle, _posClick);
    }

    public override FunctionType GetFunctionType(int informationIndex) => informationIndex switch
    {
        1 => FunctionType.Reload,
        2 => FunctionType.BuyBullet,
        _ => FunctionType.Throw,
    };

    public override bool GetAds(int informationIndex) => informationIndex == 2;

    public override void ActionClicked(int actionIndex)
    {
        switch (actionIndex)
        {
            case 0:
                Throw();
                break;
            case 1:
                CheckReloadMagazine();
                break;
            case 2:
                AddBullet();
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed) SubscribeIncrease(OnIncBullet, false);
        _subscribed = false;
        base.OnDestroy();
    }

    protected void DisplayAmount() => Live(_uigame)?.DisplayAmountBullet(_toolType, _curBullet, _remainingBullet);

    private static T? Live<T>(T? obj) where T : EngineObject => IsAlive(obj) ? obj : null;
}
