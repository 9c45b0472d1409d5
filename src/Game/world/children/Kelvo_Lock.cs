using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Engine.Tweening;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// The padlock on a child's house. Any key thrown into it (or used on it by the player who holds one and faces
/// it) opens it: the lock drops, the door opens, the child comes out, and a few seconds later the lock is gone.
/// The lock of a house whose child is already rescued stands open from the start and takes no key.
/// </summary>
public sealed class Kelvo_Lock : Kelvo_BuildingTakeResource
{
    public const float VanishDelay = 4f;
    public const float SwellScale = 1.1f;
    public const float SwellSeconds = 0.1f;
    public const float ShrinkSeconds = 0.5f;
    public const float LeafSeconds = 1.5f;
    public const long VibrateMilliseconds = 50;

    public KidColor kidColor;
    public Rigidbody? myRigid;
    public Transform? parentKid;
    public Door[] doorLocks = Array.Empty<Door>();
    public GameObject?[] activeWhenOpen = Array.Empty<GameObject?>();

    private readonly List<Tween> _leafTweens = new();
    private TweenSequence? _sequence;
    private bool _opening;

    /// <summary>A key has been taken: the lock opens and takes no other.</summary>
    public bool IsOpening => _opening;

    /// <summary>The child the opening brought out, if any.</summary>
    public Kelvo_Children? Child { get; private set; }

    public Kelvo_Lock() => toolTypeReceive = new List<ToolType> { ToolType.Key };

    public override void Init()
    {
        base.Init();
        if (DataManager.GetRecusedKid(kidColor)) StandOpen();
    }

    /// <summary>Every colour fits: a house opens with whichever key the player found.</summary>
    public bool CheckCorrectKey(KidColor color) => true;

    /// <summary>The lock counts no inventory item; it takes keys in <see cref="ReceiveResource"/>.</summary>
    public override bool TakeItem(ToolType kind) => false;

    /// <summary>A key thrown in while the lock is still shut opens it; anything else, or a second key, is left lying.</summary>
    public override void ReceiveResource(Kelvo_BaseResource resource)
    {
        if (_opening || resource is not Kelvo_Key key || key.IsDestroyed || key.FlyToPlayer) return;
        if (!CheckCorrectKey(key.KidColor)) return;
        _opening = true;
        if (key.IsHold) Kelvo_UIGame.FuncActive(key, false);
        key.Return();
        ZRUtils.Vibrate(VibrateMilliseconds);
        Open();
    }

    public void Open()
    {
        foreach (var shown in activeWhenOpen) shown?.SetActive(true);
        if (myRigid is not null)
        {
            myRigid.IsKinematic = false;
            myRigid.UseGravity = true;
        }

        var kid = Kelvo_ObjectPool.Instance?.InsKid(kidColor, parentKid);
        if (kid is not null)
        {
            kid.Transform.LocalPosition = Vector3.Zero;
            kid.Transform.LocalRotation = Quaternion.Identity;
            kid.SetActive(true);
            Child = kid.GetComponent<Kelvo_Children>();
        }

        var self = GameObject;
        _sequence = Tweens.Sequence()
            .AppendInterval(VanishDelay)
            .Append(Transform.TweenScale(Vector3.One * SwellScale, SwellSeconds))
            .Append(Transform.TweenScale(Vector3.Zero, ShrinkSeconds))
            .AppendCallback(() => Destroy(self));
        foreach (var leaf in doorLocks) OpenLeaf(leaf, LeafSeconds);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnDestroy()
    {
        foreach (var tween in _leafTweens) tween.Kill(complete: true);
        _leafTweens.Clear();
        base.OnDestroy();
    }

    /// <summary>A rescued child's house after a reload: the door stands open, and the lock is gone.</summary>
    private void StandOpen()
    {
        _opening = true;
        foreach (var shown in activeWhenOpen) shown?.SetActive(true);
        foreach (var leaf in doorLocks) OpenLeaf(leaf, 0f);
        Destroy(GameObject);
    }

    private void OpenLeaf(Door leaf, float seconds)
    {
        if (leaf.door is null) return;
        if (leaf.doorOpenType == DoorOpenType.Pull)
        {
            if (seconds <= 0f) leaf.door.LocalPosition = leaf.angleOpen;
            else _leafTweens.Add(leaf.door.TweenLocalPosition(leaf.angleOpen, seconds));
            return;
        }

        if (leaf.door.GetComponentInChildren<Collider>() is { } solid) Destroy(solid);
        var open = Rotations.FromEuler(leaf.angleOpen);
        if (seconds <= 0f) leaf.door.LocalRotation = open;
        else _leafTweens.Add(leaf.door.TweenLocalRotation(open, seconds));
    }
}
