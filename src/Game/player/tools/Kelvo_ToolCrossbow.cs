using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Enemies;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Player;

/// <summary>
/// The crossbow: bolts without end, one at a time. A bolt from the player's bolt pool sits on the seat; a tap
/// looses it toward the tapped point (or along the seat) and the string is pulled again for 1.1 s.
/// </summary>
public sealed class Kelvo_ToolCrossbow : ToolBehavior
{
    public const string ShootAnimation = "Up";

    public Transform? posShoot;

    private bool _isReady = true;
    private int _amountBullet;
    private bool _reloadingMagazine;
    private float _reloadingTime = 1.1f;
    private Kelvo_BulletPool? _curBullet;
    private Kelvo_UIGame? _uigame;

    public bool IsReady => _isReady;

    public bool Reloading => _reloadingMagazine;

    public float ReloadingTime => _reloadingTime;

    /// <summary>The bolt on the seat, or the last one loosed.</summary>
    public Kelvo_BulletPool? CurBullet => _curBullet;

    public Kelvo_UIGame? Hud => _uigame;

    public override void Initialise(ItemToolData data)
    {
        base.Initialise(data);
        nameAnimInteract = ShootAnimation;
        _uigame = Kelvo_UIGame.Instance;
    }

    public override void OnToolEnabled()
    {
        base.OnToolEnabled();
        ToolChangeEventLayerShoot(1);
        _amountBullet = 1;
        _reloadingMagazine = false;
        if (_isReady) InsArrow();
        else ReloadMagazine();
    }

    /// <summary>
    /// Puts the crossbow away: the pull under way stops (the next equip pulls again), and only a bolt still on
    /// the seat goes back to the pool; a loosed one is the pool's already, or will be when it lands.
    /// </summary>
    public override void OnToolDisabled()
    {
        base.OnToolDisabled();
        ToolChangeEventLayerShoot(0);
        CancelInvoke(nameof(Reload));
        _reloadingMagazine = false;
        if (_isReady && IsAlive(_curBullet)) Kelvo_ObjectPool.Instance?.ReturnBullet(ToolType.Crossbow, _curBullet!.GameObject);
        _curBullet = null;
    }

    public override void OnInteract(Vector3 posClick)
    {
        if (_reloadingMagazine)
        {
            ProgressLinks.Notify(Kelvo_ToolAttackRange.ReloadingTerm);
            return;
        }

        if (_amountBullet > 0 && CheckAnimInteract()) Shoot(posClick);
    }

    /// <summary>Seats a bolt from the pool, unless one is seated already.</summary>
    public void InsArrow()
    {
        var seat = posShoot ?? Transform;
        if (IsAlive(_curBullet) && _curBullet!.GameObject.ActiveSelf && _curBullet.Transform.Parent == seat) return;
        var bolt = Kelvo_ObjectPool.Instance?.GetBullet(_toolType)?.GetComponent<Kelvo_BulletPool>();
        if (bolt is null) return;
        bolt.GameObject.SetActive(true);
        bolt.Transform.SetParent(seat);
        bolt.Transform.LocalScale = Vector3.One;
        bolt.Transform.LocalPosition = Vector3.Zero;
        bolt.Transform.LocalRotation = Quaternion.Identity;
        _curBullet = bolt;
    }

    public void Shoot(Vector3 pos)
    {
        _isReady = false;
        _amountBullet--;
        AudioManager.Instance?.PlayCrossbowAttack();
        if (IsAlive(_curBullet))
        {
            var seat = posShoot ?? Transform;
            _curBullet!.Transform.SetParent(null);
            ProjectileLaunch.Fire(_curBullet, _toolType, Damage, seat, pos);
        }

        ReloadMagazine();
    }

    public void ReloadMagazine()
    {
        if (_reloadingMagazine) return;
        _reloadingMagazine = true;
        AudioManager.Instance?.PlayCrossbowPull();
        Kelvo_PlayerBehavior.RaisePlayAnim(Kelvo_ToolAttackRange.ReloadAnimation, Kelvo_ToolAttackRange.ReloadLayerIndex);
        Invoke(nameof(Reload), _reloadingTime);
    }

    public void Reload()
    {
        _isReady = true;
        InsArrow();
        _reloadingMagazine = false;
        _amountBullet = 1;
    }

    public override int GetIndexFavorite(int informationIndex) => 0;

    public override FunctionType GetFunctionType(int informationIndex) => FunctionType.Throw;

    public override void ActionClicked(int actionIndex) => Throw();
}
