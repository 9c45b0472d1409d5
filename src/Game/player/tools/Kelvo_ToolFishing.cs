using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.Player;

/// <summary>
/// The fishing rod: button 1 casts the float on its line or reels it in. A fish bites where the float rests in a
/// fishing zone; the fishing game's result comes back through the two static events, and a catch drops a raw fish
/// beside the player and casts again.
/// </summary>
public sealed class Kelvo_ToolFishing : ToolBehavior
{
    public const string AnimUp = "Up";
    public const float DefaultForce = 7f;
    public const float CastLift = 0.3f;

    public LineRenderer? fishingLine;
    public Rigidbody? fishingFloat;
    public Transform? fishingStartPos;
    public float forceFloat = DefaultForce;

    private bool _isFishing;

    static Kelvo_ToolFishing() => StaticResets.Register(() =>
    {
        OnFishCompleteEvent = null;
        OnFishFailEvent = null;
    });

    /// <summary>The fishing game caught the fish.</summary>
    public static event Action? OnFishCompleteEvent;

    /// <summary>The fishing game ended without a fish, or was skipped; after a catch it follows the catch.</summary>
    public static event Action? OnFishFailEvent;

    /// <summary>Where the fish of a catch lands, around the rod.</summary>
    public Random Random { get; set; } = new();

    public bool IsFishing => _isFishing;

    public override int GetCountFunc => 2;

    public static void RaiseFishComplete() => OnFishCompleteEvent?.Invoke();

    public static void RaiseFishFail() => OnFishFailEvent?.Invoke();

    public override FunctionType GetFunctionType(int informationIndex) =>
        informationIndex == 1 ? (_isFishing ? FunctionType.FishingStop : FunctionType.Fishing) : FunctionType.Throw;

    public override void ActionClicked(int actionIndex)
    {
        if (actionIndex == 1) OnInteract(Vector3.Zero);
        else if (actionIndex == 0) Throw();
    }

    protected override void Awake()
    {
        // The float flies on its own once cast, not with the hand.
        fishingFloat?.Transform.SetParent(null, true);
        fishingFloat?.GameObject.SetActive(false);
    }

    public override void Initialise(ItemToolData data)
    {
        base.Initialise(data);
        OnFishCompleteEvent -= OnFishComplete;
        OnFishFailEvent -= OnFishFail;
        OnFishCompleteEvent += OnFishComplete;
        OnFishFailEvent += OnFishFail;
        nameAnimInteract = AnimUp;
    }

    public override void OnToolEnabled()
    {
        base.OnToolEnabled();
        ToolChangeEventDefault(1);
    }

    /// <summary>Put away or thrown: the float comes back, so a rod in the pocket cannot hook a fish.</summary>
    public override void OnToolDisabled()
    {
        if (_isFishing) ToggleFishing();
        base.OnToolDisabled();
        ToolChangeEventDefault(0);
    }

    public override void OnInteract(Vector3 posClick)
    {
        if (CheckAnimInteract()) ToggleFishing();
    }

    public void ToggleFishing()
    {
        _isFishing = !_isFishing;
        var tip = fishingStartPos ?? Transform;
        if (fishingFloat is not null)
        {
            if (_isFishing)
            {
                AimTip(tip);
                fishingFloat.GameObject.SetActive(true);
                fishingFloat.Transform.Position = tip.Position;
                fishingFloat.Velocity -= tip.Forward * forceFloat;
                fishingFloat.WakeUp();
            }
            else
            {
                fishingFloat.GameObject.SetActive(false);
                fishingFloat.Velocity = Vector3.Zero;
            }
        }

        if (fishingLine is not null)
        {
            fishingLine.SetPosition(0, tip.Position);
            fishingLine.SetPosition(1, tip.Position);
            fishingLine.Enabled = _isFishing;
        }

        Kelvo_UIGame.FuncActive(null, true);
    }

    /// <summary>
    /// The tip's forward points back and down toward the angler, so the cast (velocity less forward times the force)
    /// throws the float ahead and up; the hand moves with the animation, so the pose is set from the player's facing.
    /// </summary>
    private static void AimTip(Transform tip)
    {
        if (Kelvo_PlayerBehavior.GetBehavior() is not { } player) return;
        var facing = player.Transform.Forward with { Y = 0f };
        if (facing.LengthSquared() < 0.0001f) return;
        var throwDirection = Vector3.Normalize(Vector3.Normalize(facing) + new Vector3(0f, CastLift, 0f));
        tip.Rotation = Rotations.LookRotation(-throwDirection);
    }

    /// <summary>A catch: one raw fish lands a metre above the rod, then the line comes in (if the rod was not put away first).</summary>
    public void OnFishComplete()
    {
        var fish = Kelvo_ObjectPool.Instance?.GetToolDropObj(ToolType.RawFish);
        if (fish is not null)
        {
            var offset = new Vector3((float)(Random.NextDouble() - 0.5), 1f, (float)(Random.NextDouble() - 0.5));
            fish.Transform.Position = Transform.Position + offset;
            fish.SetActive(true);
        }

        if (_isFishing) ToggleFishing();
    }

    /// <summary>The game ended: the rod in the hand casts again; a rod put away meanwhile stays reeled in.</summary>
    public void OnFishFail()
    {
        if (GameObject.ActiveInHierarchy) ToggleFishing();
    }

    protected override void Update()
    {
        if (!_isFishing || fishingLine is null || fishingFloat is null) return;
        fishingLine.SetPosition(0, (fishingStartPos ?? Transform).Position);
        fishingLine.SetPosition(1, fishingFloat.Transform.Position);
    }

    protected override void OnDestroy()
    {
        OnFishCompleteEvent -= OnFishComplete;
        OnFishFailEvent -= OnFishFail;
        if (fishingFloat is not null && !fishingFloat.IsDestroyed) Destroy(fishingFloat.GameObject);
        base.OnDestroy();
    }
}
