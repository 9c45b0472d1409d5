using System.Collections;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Engine.Tweening;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// An item lying in the world that can be taken: wood, metal, skins, seeds, food, coins, keys, ammunition and
/// tool drops. A fresh drop waits 1.5 s before it comes to the player; a taken item flies into the player in
/// 0.3 s and is then added to the inventory; a used-up item goes back to its pool (or, placed in the scene,
/// is destroyed), exactly once per time it is out.
/// </summary>
public abstract partial class Kelvo_BaseResource : Behaviour, Kelvo_IDistanceToggle, Kelvo_IClickRaycast, IUIFunction
{
    public const float NewDropSeconds = 1.5f;
    public const float ThrowingSeconds = 0.1f;
    public const float FlySeconds = 0.3f;
    public const string PickTerm = "Pick";

    /// <summary>Where the flight ends, above the player's feet.</summary>
    public static readonly Vector3 FlyTargetOffset = new(0f, 1f, 0f);

    public ToolType toolType;
    public Transform? parentIndicator;
    public string nameIndicator = PickTerm;
    public Rigidbody? myRigid;
    public bool insPool = true;

    protected bool _throwing;
    protected bool _newDrop;
    protected bool _isHold;
    protected bool _flyToPlayer;
    protected bool _display;
    protected Tween? _tweenFlyToPlayer;
    protected float _distanceDrop = 8f;

    private TaskHandle? _registerTask;
    private bool _used;

    public ToolType ToolType => toolType;

    public bool IsThrowing => _throwing;

    public bool IsNewDrop => _newDrop;

    public bool IsHold => _isHold;

    public bool FlyToPlayer => _flyToPlayer;

    /// <summary>This item shows the shared click prompt.</summary>
    public bool Displaying => _display;

    public bool DistanceToggleActivated => true;

    public bool IsDistanceToggleInCloseMode { get; protected set; }

    public float ActivationDistanceOfDT => _distanceDrop;

    public Vector3 OriginPositionOfDT => Transform.Position;

    /// <summary>Marks a fresh drop: for 1.5 s it does not come to the player.</summary>
    public void DropNew()
    {
        _newDrop = true;
        CancelInvoke(nameof(DropComplete));
        Invoke(nameof(DropComplete), NewDropSeconds);
    }

    public void DropComplete() => _newDrop = false;

    /// <summary>Marks an item just thrown by the player: the player's reach ignores it for 0.1 s.</summary>
    public void Throwing()
    {
        _throwing = true;
        CancelInvoke(nameof(ThrowComplete));
        Invoke(nameof(ThrowComplete), ThrowingSeconds);
    }

    public void ThrowComplete() => _throwing = false;

    public virtual void ActionHold()
    {
    }

    /// <summary>Takes the item: it flies into the player and enters the inventory; a fresh drop first waits out its 1.5 s.</summary>
    public virtual void HoldObj()
    {
        if (_flyToPlayer) return;
        if (_newDrop)
        {
            Invoke(nameof(HoldObj), NewDropSeconds);
            return;
        }

        _flyToPlayer = true;
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null) return;

        var start = Transform.Position;
        var item = Transform;
        _tweenFlyToPlayer = Tweens.Value(() => 0f, v => FollowPlayer(item, start, v), 1f, FlySeconds)
            .WithEase(Ease.Linear)
            .WithTarget(item)
            .WhenCompleted(FlyComplete);
    }

    /// <summary>Arrival in the player: the popup, one more of the kind in the inventory (saved), then used up.</summary>
    public virtual void FlyComplete()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null) return;
        player.NotifyRs(toolType, 1);
        var hud = Kelvo_UIGame.Instance;
        if (hud is null) DebugLogger.LogError(this, "Null ui game to add " + toolType);
        else hud.AddTool(toolType, true);
        Return();
    }

    /// <summary>Carrying on a joint belongs to the item contract, but nothing in play asks for it.</summary>
    public virtual void HoldObj(Rigidbody rigidHold)
    {
    }

    /// <summary>Lets the item fall where it is.</summary>
    public virtual void ThrowObj()
    {
        if (myRigid is null)
        {
            DebugLogger.LogError(GameObject.Name + " no have rigid");
            return;
        }

        myRigid.UseGravity = true;
        Transform.KillTweens();
        _isHold = false;
        Kelvo_PlayerBehavior.GetBehavior()?.DropResource(this);
    }

    /// <summary>The item is used up: dropped, forgotten by the player, then back to its pool or destroyed. Once per time out.</summary>
    public void Return()
    {
        if (_used) return;
        _used = true;
        ThrowObj();
        Kelvo_PlayerBehavior.GetBehavior()?.OnResourceOutsideRange(this);
        if (insPool)
        {
            ReturnPool();
            return;
        }

        Kelvo_DistanceToggle.RemoveObject(this);
        HideIndicator();
        Destroy(GameObject);
    }

    /// <summary>Hides the prompt and gives the object back to the pool that made it.</summary>
    public virtual void ReturnPool()
    {
        HideIndicator();
        Kelvo_ObjectPool.Instance?.Return(GameObject);
    }

    public virtual void PlayerEnteredZone() => IsDistanceToggleInCloseMode = true;

    public virtual void PlayerLeavedZone()
    {
        IsDistanceToggleInCloseMode = false;
        if (_isHold) ThrowObj();
    }

    protected override void OnEnable()
    {
        _used = false;
        _isHold = false;
        _flyToPlayer = false;
        _display = false;
        if (Kelvo_DistanceToggle.IsActive) Kelvo_DistanceToggle.AddObject(this);
        else _registerTask = StartCoroutine(RegisterWhenActive());
    }

    protected override void OnDisable()
    {
        // The wait is this item's own: it must never register an item that left the world.
        StopCoroutine(_registerTask);
        _registerTask = null;
        Kelvo_DistanceToggle.RemoveObject(this);
        IsDistanceToggleInCloseMode = false;
        _throwing = false;
        _newDrop = false;

        // A pick scheduled for a fresh drop must not fire once the item is back in its pool.
        CancelInvoke(nameof(HoldObj));
        CancelInvoke(nameof(DropComplete));
        CancelInvoke(nameof(ThrowComplete));
        if (_tweenFlyToPlayer is not null) _tweenFlyToPlayer.Kill();
        _tweenFlyToPlayer = null;
    }

    protected override void OnDestroy() => Kelvo_DistanceToggle.RemoveObject(this);

    private IEnumerator RegisterWhenActive()
    {
        while (!Kelvo_DistanceToggle.IsActive) yield return null;
        _registerTask = null;
        Kelvo_DistanceToggle.AddObject(this);
    }

    private void FollowPlayer(Transform item, Vector3 start, float v)
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        if (player is null)
        {
            _tweenFlyToPlayer?.Kill();
            return;
        }

        var target = player.Transform.Position + FlyTargetOffset;
        item.Position = start + (target - start) * Math.Clamp(v, 0f, 1f);
        if (myRigid is not null) myRigid.Velocity = Vector3.Zero;
    }
}
