using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>
/// The player's reach: nodes and loose items whose colliders touch this trigger are in reach. A fresh drop that
/// touches it is asked to come at once (it waits out its own settling) and never enters the list.
/// </summary>
public sealed class Kelvo_PlayerRsNodeTrigger : Behaviour
{
    public int layerRsNode = InteractionLayers.ResourceNodeMask;

    private Kelvo_PlayerBehavior? _player;
    private int _layerRs = -1;

    public void Init(Kelvo_PlayerBehavior player)
    {
        _player = player;
        _layerRs = LayerMask.NameToLayer(InteractionLayers.ResourceName);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!EngineObject.IsAlive(_player)) return;
        if (NodeOf(other) is { } node)
        {
            _player!.OnResourceNodeInRange(node);
            return;
        }

        if (ItemOf(other) is not { } item || item.IsHold || item.IsThrowing) return;
        if (item.IsNewDrop) item.HoldObj();
        else _player!.OnResourceInRange(item);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!EngineObject.IsAlive(_player)) return;
        if (NodeOf(other) is { } node)
        {
            _player!.OnResourceNodeOutsideRangeOrCompleted(node);
            return;
        }

        if (ItemOf(other) is { IsHold: false } item) _player!.OnResourceOutsideRange(item);
    }

    private Kelvo_BaseResourceNode? NodeOf(Collider other) =>
        (layerRsNode & (1 << (other.Layer & 31))) == 0 ? null : other.GetComponent<Kelvo_BaseResourceNode>() ?? other.GetComponentInParent<Kelvo_BaseResourceNode>();

    private Kelvo_BaseResource? ItemOf(Collider other) =>
        other.Layer != _layerRs ? null : other.GetComponent<Kelvo_BaseResource>() ?? other.GetComponentInParent<Kelvo_BaseResource>();
}
