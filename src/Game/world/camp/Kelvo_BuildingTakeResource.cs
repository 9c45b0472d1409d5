using System.Collections;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// A building that takes the resource items thrown into its trigger and, while the player stands in that
/// trigger close to it and facing it, uses the player's held item on it once a second (the held resource is
/// thrown in). Only the player's own body counts as the player.
/// </summary>
public abstract class Kelvo_BuildingTakeResource : Kelvo_BaseBuilding
{
    public const string ResourceLayerName = "Resource";
    public const string CharacterLayerName = "Character";

    /// <summary>Seconds of game time between two automatic uses.</summary>
    public const float AutoUseSeconds = 1f;

    /// <summary>The held-item kinds the automatic use applies to.</summary>
    public List<ToolType> toolTypeReceive = new();

    private readonly WaitForSeconds _time = new(AutoUseSeconds);
    private int _layerRs = -1;
    private int _layerPlayer = -1;
    private bool _triggerPlayer;
    private TaskHandle? _check;

    /// <summary>The player stands inside the trigger.</summary>
    public bool PlayerInTrigger => _triggerPlayer;

    public bool IsAutoUsing => _check is { IsRunning: true };

    public override void Init()
    {
        _layerRs = LayerMask.NameToLayer(ResourceLayerName);
        _layerPlayer = LayerMask.NameToLayer(CharacterLayerName);
    }

    /// <summary>
    /// Takes an item of <paramref name="kind"/> thrown in; answers whether the building counted it (the caller
    /// then consumes the item). Kinds the building does not take are left where they lie.
    /// </summary>
    public abstract bool TakeItem(ToolType kind);

    /// <summary>
    /// An item thrown into the trigger: only inventory items count, and only kinds the building takes; a counted
    /// item is used up.
    /// </summary>
    public virtual void ReceiveResource(Kelvo_BaseResource resource)
    {
        if (resource is not Kelvo_InventoryResource || resource.IsDestroyed) return;
        if (!TakeItem(resource.ToolType)) return;
        if (resource.IsHold) Kelvo_UIGame.FuncActive(resource, false);
        resource.Return();
        OnItemTaken();
    }

    /// <summary>Whether the player's held item should be used on the building now.</summary>
    public bool CanAutoUse(Kelvo_PlayerBehavior? player)
    {
        if (player is null || player.IsDestroyed) return false;
        var tool = player.CurTool;
        if (tool is null || !toolTypeReceive.Contains(tool.ToolType)) return false;
        return AutoUseRule.Applies(Transform.Position, player.Transform.Position, player.Transform.Forward);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other))
        {
            _triggerPlayer = true;
            if (!IsAutoUsing) _check = StartCoroutine(CheckAutoUse());
            return;
        }

        if (_layerRs >= 0 && other.Layer != _layerRs) return;
        var resource = other.GetComponentInParent<Kelvo_BaseResource>();
        if (resource is not null) ReceiveResource(resource);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) _triggerPlayer = false;
    }

    /// <summary>Runs after a counted item was used up.</summary>
    protected virtual void OnItemTaken()
    {
    }

    protected override void OnDisable()
    {
        if (_check is not null) StopCoroutine(_check);
        _check = null;
    }

    private bool IsPlayer(Collider other)
    {
        if (_layerPlayer >= 0 && other.Layer != _layerPlayer) return false;
        // The player's body only: not another character, nor the reach sphere the player carries in front.
        var player = Kelvo_PlayerBehavior.GetBehavior();
        return player is not null && ReferenceEquals(other.GameObject, player.GameObject);
    }

    private IEnumerator CheckAutoUse()
    {
        var player = Kelvo_PlayerBehavior.GetBehavior();
        while (true)
        {
            if (!_triggerPlayer) break;
            if (CanAutoUse(player) && player!.CurTool is IUIFunction held) held.ActionClicked(0);
            yield return _time;
        }

        _check = null;
    }
}
