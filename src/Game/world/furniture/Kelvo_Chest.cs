using System.Collections;
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Tweening;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Services;

namespace Campfire.Game.World;

/// <summary>
/// A chest in the world: the player who comes within 1.5 m may open it, once. A second after the lid opens it
/// gives its prize (a coin or a tool, <see cref="ChestLoot"/>) and the ads policy may take an ad break.
/// </summary>
public sealed class Kelvo_Chest : Behaviour, Kelvo_IDistanceToggle
{
    public const string OpenTerm = "Open Chest";
    public const string OpenState = "Chest_Open";
    public const float LootDelay = 1f;
    public const float LidSeconds = 0.6f;
    public static readonly Vector3 LidOpen = new(-100f, 0f, 0f);
    public static readonly Vector3 BoxBeside = new(0.6f, 0f, 0f);

    public float distanceHide = 1.5f;
    public Transform? parentIndicator;
    public string nameIndicator = OpenTerm;
    public Animator? chestAnimator;
    public Transform? lid;
    public Transform? parentItem;
    public float oldItemRate = ChestLoot.DefaultOldItemRate;
    public bool isOpened;

    /// <summary>The prize's draws.</summary>
    public Random Random { get; set; } = new();

    public bool DistanceToggleActivated => true;

    public bool IsDistanceToggleInCloseMode { get; private set; }

    public float ActivationDistanceOfDT => distanceHide;

    public Vector3 OriginPositionOfDT => Transform.Position;

    /// <summary>The prize given, once the loot is out.</summary>
    public ChestPrize? Prize { get; private set; }

    protected override void OnEnable() => StartCoroutine(Register());

    /// <summary>
    /// Registers once the proximity scan runs, and again whenever the registry is emptied (a new world load or a
    /// reset of the run) while the chest is still closed, so a chest made before that never goes deaf.
    /// </summary>
    private IEnumerator Register()
    {
        while (!isOpened)
        {
            if (Kelvo_DistanceToggle.IsActive && !Kelvo_DistanceToggle.Contains(this))
            {
                IsDistanceToggleInCloseMode = false;
                Kelvo_DistanceToggle.AddObject(this);
            }

            yield return null;
        }
    }

    public void PlayerEnteredZone()
    {
        IsDistanceToggleInCloseMode = true;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.DisplayClickBtn(parentIndicator ?? Transform, nameIndicator, false, true, OpenChest);
    }

    public void PlayerLeavedZone()
    {
        IsDistanceToggleInCloseMode = false;
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.HideClickBtn(parentIndicator ?? Transform, false);
    }

    public void OpenChest()
    {
        if (isOpened) return;
        isOpened = true;
        Kelvo_DistanceToggle.RemoveObject(this);
        ResourceLinks.Live(ResourceLinks.ClickPrompt)?.HideClickBtn(parentIndicator ?? Transform, false);
        chestAnimator?.Play(OpenState);
        lid?.TweenLocalRotation(Rotations.FromEuler(LidOpen), LidSeconds);
        AudioManager.Instance?.PlayOpenChest();
        Kelvo_PlayerBehavior.GetBehavior()?.PlayParCongratulation();
        Invoke(nameof(RandomItemSpawn), LootDelay);
    }

    public void RandomItemSpawn()
    {
        var prize = ChestLoot.Roll(Random, ResourceLinks.GameData?.ToolData, oldItemRate);
        Prize = prize;
        var pools = Kelvo_ObjectPool.Instance;
        if (pools is null)
        {
            DebugLogger.LogError(this, "Null object pool for the chest's prize");
            return;
        }

        if (pools.GetToolDropObj(prize.Type) is { } drop)
        {
            InitToolDrop(drop, Vector3.Zero);
            if (!prize.IsCoin) drop.GetComponent<Kelvo_ToolDrop>()?.SetLevel(prize.Type, prize.Level, 0, null);
        }

        if (prize.Ammunition is { } box && pools.GetToolDropObj(box) is { } ammunition) InitToolDrop(ammunition, BoxBeside);
        CampLinks.AdBreak?.Invoke(Consts.DataLevelLog, AdsAdapterManager.Where.inter_open_chest);
    }

    /// <summary>The drop shows at the loot point in the world, whatever object the pool keeps it under.</summary>
    public void InitToolDrop(GameObject drop, Vector3 offset)
    {
        drop.SetActive(true);
        var at = parentItem ?? Transform;
        drop.Transform.Position = at.Position + Vector3.Transform(offset, at.Rotation);
        drop.Transform.Rotation = Quaternion.Identity;
        drop.Transform.LocalScale = Vector3.One;
    }

    protected override void OnDisable()
    {
        if (!isOpened) Kelvo_DistanceToggle.RemoveObject(this);
    }
}
