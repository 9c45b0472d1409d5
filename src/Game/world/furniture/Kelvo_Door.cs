/*
 * Runs a house door from the first prompt to the leaves standing open. Init puts the door in the
 * proximity registry, and entering its zone shows a prompt whose click runs OpenDoor. That call
 * places the chest and items at once, leaves the registry, starts the leaf tweens and schedules
 * DestroyComponents for when they should end. DestroyComponents then removes this component, and
 * OnDestroy settles whatever is still running.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Engine.Tweening;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The door of a house: the player who comes within 1.5 m may open it, once. The leaves swing or slide open, the
/// house's items appear (and a chest where the house has one), and 1.5 s later the door is gone for the scene.
/// </summary>
public sealed class Kelvo_Door : Kelvo_BaseBuilding, Kelvo_IDistanceToggle
{
    public const string OpenTerm = "Open Door";
    public const float OpenSeconds = 1.5f;
    public static readonly ToolType[] BulletKinds = { ToolType.BulletPistol, ToolType.BulletKar, ToolType.BulletM4, ToolType.BulletShotgun };
    public static readonly ResourceType[] MetalKinds = { ResourceType.Metal, ResourceType.Metal2, ResourceType.Metal3 };

    public float distanceHide = 1.5f;
    public Transform? parentIndicator;
    public string nameIndicator = OpenTerm;
    public Door[] doors = Array.Empty<Door>();
    public Transform? tChest;
    public GameObject?[] activeWhenOpen = Array.Empty<GameObject?>();
    public ItemOpenDoor[] posItems = Array.Empty<ItemOpenDoor>();
    public GameObject? minimapItem;

    /// <summary>Where the radius is measured from; the door's object by default.</summary>
    public Transform? doorstep;

    /// <summary>
    /// Kept so that OnDestroy can finish tweens still under way.
    /// </summary>
    private readonly List<Tween> _leafTweens = new();
    /// <summary>
    /// Set by the first OpenDoor and never cleared, so a second call cannot give the loot twice.
    /// </summary>
    private bool _opened;

    /// <summary>The draws of bullets and metal.</summary>
    public Random Random { get; set; } = new();

    public bool DistanceToggleActivated => true;

    public bool IsDistanceToggleInCloseMode { get; private set; }

    public float ActivationDistanceOfDT => distanceHide;

    /// <summary>
    /// HouseBuilder puts the doorstep 3.1 m from the house's centre (5 / 2 + 0.6). Measured from
    /// the centre, a 1.5 m radius would end inside the front wall at 2.5 m.
    /// </summary>
    public Vector3 OriginPositionOfDT => (doorstep ?? Transform).Position;

    /// <summary>The chest the opening made, when the house has one.</summary>
    public GameObject? Chest { get; private set; }

    /// <summary>The items the opening put in the house.</summary>
    public List<GameObject> Items { get; } = new();

    public override void Init() => Kelvo_DistanceToggle.AddObject(this);

    public void PlayerEnteredZone()
    {
        IsDistanceToggleInCloseMode = true;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.DisplayClickBtn(parentIndicator ?? Transform, nameIndicator, false, true, OpenDoor);
    }

    public void PlayerLeavedZone()
    {
        IsDistanceToggleInCloseMode = false;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.HideClickBtn(parentIndicator ?? Transform, false);
    }

    public void OpenDoor()
    {
        if (_opened) return;
        _opened = true;
        minimapItem?.SetActive(true);
        if (tChest is not null && Kelvo_ObjectPool.Instance?.InsChest() is { } chest)
        {
            chest.Transform.Position = tChest.Position;
            chest.Transform.Rotation = tChest.Rotation;
            chest.SetActive(true);
            Chest = chest;
        }

        InsItem();
        AudioManager.Instance?.PlayOpenDoor();
        Kelvo_DistanceToggle.RemoveObject(this);
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.HideClickBtn(parentIndicator ?? Transform, false);
        foreach (var leaf in doors)
        {
            if (leaf.door is null) continue;
            if (leaf.doorOpenType == DoorOpenType.Pull)
            {
                // For a sliding leaf angleOpen holds a local position, not angles.
                _leafTweens.Add(leaf.door.TweenLocalPosition(leaf.angleOpen, OpenSeconds));
                continue;
            }

            // A turning leaf loses the first collider found under it, so the solid box
            // HouseBuilder gives it doesn't block the doorway or sweep through the player.
            if (leaf.door.GetComponentInChildren<Collider>() is { } solid) Destroy(solid);
            _leafTweens.Add(leaf.door.TweenLocalRotation(Rotations.FromEuler(leaf.angleOpen), OpenSeconds));
        }

        // The delay equals the tween length, so the component outlives the swing.
        Invoke(nameof(DestroyComponents), OpenSeconds);
    }

    /// <summary>
    /// Without a pool nothing is placed, yet the door still opens. Entries that yield no kind or no
    /// pooled object are skipped.
    /// </summary>
    public void InsItem()
    {
        var pools = Kelvo_ObjectPool.Instance;
        if (pools is null) return;
        foreach (var item in posItems)
        {
            var type = ItemType(item);
            if (type is null) continue;
            var drop = pools.GetToolDropObj(type.Value);
            if (drop is null) continue;
            // Only a named tool gets a level, here 0; bullet boxes and resources stay as the pool
            // gives them.
            if (!item.isBullet && item.toolType != ToolType.None) drop.GetComponent<Kelvo_ToolDrop>()?.SetLevel(item.toolType, 0, 1, null);
            drop.SetActive(true);
            if (item.pos is not null)
            {
                drop.Transform.Position = item.pos.Position;
                drop.Transform.Rotation = item.pos.Rotation;
            }

            Items.Add(drop);
        }
    }

    /// <summary>The kind one entry gives: a bullet box (any kind when none is named), a tool, a resource, or nothing.</summary>
    public ToolType? ItemType(ItemOpenDoor item)
    {
        // The upper bound of Next is exclusive, so four kinds draw an index from 0 to 3.
        if (item.isBullet) return item.toolType != ToolType.None ? item.toolType : BulletKinds[Random.Next(0, BulletKinds.Length)];
        if (item.toolType != ToolType.None) return item.toolType;
        if (item.resourceType == ResourceType.None) return null;
        // randomRs counts only for Metal; any other resource is given as named.
        var resource = item.resourceType == ResourceType.Metal && item.randomRs ? MetalKinds[Random.Next(0, MetalKinds.Length)] : item.resourceType;
        // The two enums are matched by member name, so a resource without a namesake in ToolType
        // gives null.
        return Enum.TryParse<ToolType>(resource.ToString(), out var asTool) ? asTool : null;
    }

    public void DestroyComponents()
    {
        foreach (var shown in activeWhenOpen) shown?.SetActive(true);
        // Destroys the component alone; the house and its open leaves remain.
        Destroy(this);
    }

    protected override void OnDestroy()
    {
        Kelvo_DistanceToggle.RemoveObject(this);
        CancelInvoke(nameof(DestroyComponents));
        // Completing puts each leaf at its open pose even if the door is destroyed mid-swing.
        foreach (var tween in _leafTweens) tween.Kill(complete: true);
        _leafTweens.Clear();
        base.OnDestroy();
    }
}
