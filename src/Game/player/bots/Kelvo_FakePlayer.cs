using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.BehaviourTrees;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player.Bots;

/// <summary>
/// A villager who works beside the camp, driven by its behaviour tree: it fells level-0 trees with its axe and
/// carries loose items found away from the camp back to the fire, within limits that grow with the days survived.
/// Trees and items that touch its reach trigger are listed in order of arrival; the first becomes its target.
/// </summary>
public sealed class Kelvo_FakePlayer : Kelvo_Character
{
    public const string ResourceLayerName = "Resource";

    /// <summary>The planar speed the animator is given while the bot walks.</summary>
    public const float MovePlanarSpeed = 6f;

    /// <summary>Whole seconds, both included, after a walk starts before an axe already out swings.</summary>
    public const int MinSwingDelay = 1;

    public const int MaxSwingDelay = 3;

    /// <summary>Items closer than this to the world's origin lie in the camp already and are left there.</summary>
    public const float CampItemRadius = 10f;

    public const string StunState = "Stun";
    public const string DropNullLog = "Drop null";

    public Kelvo_PlayerAnimationHandler? playerAnimationHandler;
    public BlackboardVariable<bool>? underAttack;
    public BlackboardVariable<bool>? hasResource;
    public BlackboardVariable<bool>? hasRsNode;
    public BlackboardVariable<bool>? hasEnemy;
    public BlackboardVariable<bool>? isDead;
    public BlackboardVariable<Vector3>? offset;
    public BlackboardVariable<Transform?>? target;
    public int layerRsNode = InteractionLayers.ResourceNodeMask;
    public ToolBehavior? axe;

    /// <summary>Where a carried item shows while the bot walks it to the fire; may be empty.</summary>
    public Transform? carryPoint;

    private readonly int _hp = 100;
    private readonly List<Kelvo_BaseResourceNode> _resourceNodeObjsInRange = new();
    private readonly List<Kelvo_InventoryResource> _resourceObjsInRange = new();
    private readonly Dictionary<ToolType, GameObject> _carriedModels = new();
    private int _layerRs = -1;
    private int _countRs;
    private int _countRsNode;
    private int _limitRs;
    private int _limitRsNode;
    private Kelvo_InventoryResource? _curRs;
    private Kelvo_BaseResourceNode? _curRsNode;
    private ToolType _carried;
    private StateBot _stateBot;

    public StateBot State => _stateBot;

    public int LimitRs => _limitRs;

    public int LimitRsNode => _limitRsNode;

    public int CountRs => _countRs;

    public int CountRsNode => _countRsNode;

    public int Hp => _hp;

    public Kelvo_InventoryResource? CurRs => _curRs;

    public Kelvo_BaseResourceNode? CurRsNode => _curRsNode;

    public IReadOnlyList<Kelvo_BaseResourceNode> ResourceNodeObjsInRange => _resourceNodeObjsInRange;

    public IReadOnlyList<Kelvo_InventoryResource> ResourceObjsInRange => _resourceObjsInRange;

    /// <summary>The kind the bot carries to the fire, or none.</summary>
    public ToolType Carried => _carried;

    /// <summary>The swing delays; a test seeds it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Takes the tree's variables by reference, so the bot and its nodes share them.</summary>
    public void Bind(Blackboard blackboard)
    {
        underAttack = blackboard.Define<bool>(BotBlackboard.UnderAttack);
        hasResource = blackboard.Define<bool>(BotBlackboard.HasResource);
        hasRsNode = blackboard.Define<bool>(BotBlackboard.HasRsNode);
        hasEnemy = blackboard.Define<bool>(BotBlackboard.HasEnemy);
        isDead = blackboard.Define<bool>(BotBlackboard.IsDead);
        offset = blackboard.Define<Vector3>(BotBlackboard.Offset);
        target = blackboard.Define<Transform?>(BotBlackboard.Target);
    }

    /// <summary>Wakes the bot with its animator, its swing relay and its axe at the player's saved axe level.</summary>
    public void Initialise()
    {
        GameObject.SetActive(true);
        _layerRs = LayerMask.NameToLayer(ResourceLayerName);
        _curAnimator = GetComponentInChildren<Campfire.Engine.Animation.Animator>(includeInactive: true);
        if (_curAnimator is null) DebugLogger.LogError(this, "Null animator");
        else _curAnimator.SetBool(PlayerAnimatorController.Grounded, true);

        if (playerAnimationHandler is null) DebugLogger.LogError(this, "Null playerAnimationHandler");
        else playerAnimationHandler.Initialise(this);

        if (axe is null)
        {
            DebugLogger.LogError(this, "Null axe");
            return;
        }

        _curTool = axe;
        var data = ResourceLinks.GameData?.GetToolData(ToolType.Axe);
        if (data is null) DebugLogger.LogError(this, "Null data tool " + ToolType.Axe);
        else axe.Initialise(data);
    }

    /// <summary>A new day's limits: one more tree and two more items every second day survived.</summary>
    public void ResetLimit()
    {
        var dayLog = DataManager.UserDayLog;
        _countRs = 0;
        _countRsNode = 0;
        _limitRsNode = dayLog / 2 + 1;
        _limitRs = 2 * (dayLog / 2 + 1);
    }

    public void Idle()
    {
        if (_stateBot is StateBot.Idle or StateBot.Die) return;
        _stateBot = StateBot.Idle;
        _curAnimator?.SetFloat(PlayerAnimatorController.PlanarSpeed, 0f);
    }

    public void Move()
    {
        if (_stateBot is StateBot.Move or StateBot.Die) return;
        _stateBot = StateBot.Move;
        _curAnimator?.SetFloat(PlayerAnimatorController.PlanarSpeed, MovePlanarSpeed);
        if (!AxeOut) return;
        CancelInvoke(nameof(Chopping));
        Invoke(nameof(Chopping), Random.Next(MinSwingDelay, MaxSwingDelay + 1));
    }

    public void Attack()
    {
        if (_stateBot != StateBot.Die) _stateBot = StateBot.Interact;
    }

    /// <summary>Swings the axe; the first call only takes it out. A bot that dropped does nothing more.</summary>
    public void Interact()
    {
        if (_stateBot == StateBot.Die) return;
        _stateBot = StateBot.Interact;
        if (AxeOut)
        {
            Chopping();
            return;
        }

        if (axe is null) return;
        axe.GameObject.SetActive(true);
        var layer = _curAnimator?.GetLayerIndex(Consts.LayerToolInteract) ?? -1;
        if (layer >= 0) _curAnimator!.SetLayerWeight(layer, 1f);
    }

    /// <summary>One swing; its hit lands through <see cref="OnResourceNodeHit"/>.</summary>
    public void Chopping() => _curAnimator?.Play(Kelvo_ToolAttackMelee.SwingDown, Consts.LayerToolIndex);

    /// <summary>
    /// Picks the current item: it leaves the world and the bot carries its kind until <see cref="Drop"/>. An item
    /// that left the bot's list (another taker got it, or its pool sent it out again elsewhere) is not taken: the
    /// bot forgets it, so the next item in reach can become its target. A bot already carrying picks nothing more.
    /// </summary>
    public bool Hold()
    {
        var item = _curRs;
        if (item is null || _carried != ToolType.None) return false;
        var listed = _resourceObjsInRange.Remove(item);
        if (!listed || !IsAlive(item) || !item.GameObject.ActiveInHierarchy)
        {
            _curRs = null;
            TargetNextItem();
            return false;
        }

        _carried = item.ToolType;
        item.Return();
        ShowCarried(_carried);
        return true;
    }

    /// <summary>Puts a fresh item of the carried kind down where the bot stands; the next item it saw becomes its target.</summary>
    public void Drop()
    {
        if (_curRs is null)
        {
            DebugLogger.LogError(DropNullLog);
            return;
        }

        var kind = _curRs.ToolType;
        _curRs = null;
        _carried = ToolType.None;
        ShowCarried(ToolType.None);
        var obj = Kelvo_ObjectPool.Instance?.GetToolDropObj(kind);
        if (obj is not null)
        {
            obj.Transform.Position = Transform.Position;
            obj.SetActive(true);
        }

        TargetNextItem();
    }

    public void Die()
    {
        if (_stateBot == StateBot.Die) return;
        _stateBot = StateBot.Die;
        if (isDead is not null) isDead.Value = true;
        _curAnimator?.Play(StunState, 0);
    }

    public void testDie()
    {
        if (isDead is not null) isDead.Value = true;
    }

    /// <summary>The swing landed on the current tree; a tree this hit felled counts toward the day's limit and leaves.</summary>
    public override void OnResourceNodeHit()
    {
        var node = _curRsNode;
        if (node is null || axe is null) return;
        if (!IsAlive(node))
        {
            NodeLeaves(node);
            return;
        }

        var standing = !node.IsDead;
        node.CheckToolHandle(axe, false);
        if (!node.IsDead) return;
        if (standing) _countRsNode++;
        NodeLeaves(node);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (InNodeLayers(other) && _countRsNode < _limitRsNode)
        {
            if (NodeOf(other) is { } node && node.Level <= 0 && node.toolHandle == ToolType.Axe) AddNode(node);
            return;
        }

        if (other.Layer != _layerRs || _countRs >= _limitRs) return;
        if (ItemOf(other) is { IsHold: false, FlyToPlayer: false } item) AddItem(item);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (InNodeLayers(other))
        {
            if (NodeOf(other) is { } node) NodeLeaves(node);
            return;
        }

        if (other.Layer == _layerRs && ItemOf(other) is { IsHold: false } item) _resourceObjsInRange.Remove(item);
    }

    protected override void OnDisable() => CancelInvoke(nameof(Chopping));

    private bool AxeOut => axe is not null && IsAlive(axe) && axe.GameObject.ActiveSelf;

    private bool InNodeLayers(Collider other) => (layerRsNode & (1 << (other.Layer & 31))) != 0;

    private static Kelvo_BaseResourceNode? NodeOf(Collider other) =>
        other.GetComponent<Kelvo_BaseResourceNode>() ?? other.GetComponentInParent<Kelvo_BaseResourceNode>();

    private static Kelvo_InventoryResource? ItemOf(Collider other) =>
        other.GetComponent<Kelvo_InventoryResource>() ?? other.GetComponentInParent<Kelvo_InventoryResource>();

    private void AddNode(Kelvo_BaseResourceNode node)
    {
        if (_resourceNodeObjsInRange.Contains(node)) return;
        _resourceNodeObjsInRange.Add(node);
        if (_curRsNode is not null) return;
        Target(_resourceNodeObjsInRange[0]);
    }

    private void AddItem(Kelvo_InventoryResource item)
    {
        if (_resourceObjsInRange.Contains(item)) return;
        if (item.Transform.Position.LengthSquared() < CampItemRadius * CampItemRadius) return;
        _resourceObjsInRange.Add(item);
        TargetNextItem();
    }

    /// <summary>With no current item, the first listed one becomes the target, while the day's limit allows.</summary>
    private void TargetNextItem()
    {
        if (_curRs is not null || _resourceObjsInRange.Count == 0 || _countRs >= _limitRs) return;
        _curRs = _resourceObjsInRange[0];
        if (hasResource is not null) hasResource.Value = true;
        SetTarget(_curRs.Transform);
        _countRs++;
    }

    /// <summary>
    /// A tree leaves reach or falls. Once the day's trees are felled the rest of the list is dropped too, so the
    /// bot does not go on felling trees it saw before it reached its limit.
    /// </summary>
    private void NodeLeaves(Kelvo_BaseResourceNode node)
    {
        if (!_resourceNodeObjsInRange.Remove(node)) return;
        if (_countRsNode >= _limitRsNode) _resourceNodeObjsInRange.Clear();
        if (_resourceNodeObjsInRange.Count == 0)
        {
            _curRsNode = null;
            if (hasRsNode is not null) hasRsNode.Value = false;
            if (target is not null) target.Value = null;
            return;
        }

        Target(_resourceNodeObjsInRange[0]);
    }

    private void Target(Kelvo_BaseResourceNode node)
    {
        _curRsNode = node;
        if (hasRsNode is not null) hasRsNode.Value = true;
        SetTarget(node.Transform);
    }

    private void SetTarget(Transform transform)
    {
        if (target is not null) target.Value = transform;
        if (offset is not null) offset.Value = Vector3.Zero;
    }

    /// <summary>The carried kind's model in the bot's arms, made once per kind and kept.</summary>
    private void ShowCarried(ToolType kind)
    {
        foreach (var model in _carriedModels.Values) model.SetActive(false);
        if (kind == ToolType.None || carryPoint is null) return;
        if (!_carriedModels.TryGetValue(kind, out var shown))
        {
            var made = ResourceLinks.GameData?.ToolData.GetData(kind)?.models.FirstOrDefault()?.model?.Instantiate(carryPoint);
            if (made is null) return;
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalRotation = Quaternion.Identity;
            _carriedModels[kind] = made;
            shown = made;
        }

        shown.SetActive(true);
    }
}
