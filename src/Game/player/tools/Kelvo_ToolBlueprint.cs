using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>
/// A blueprint in the hand. Held, it shows a preview of its building that follows the ground in front of the
/// player, green where it may stand and red where not; its buttons throw it, place the building or turn it.
/// Placing the last copy leaves the hand empty; with copies left a new preview follows at once.
/// </summary>
public sealed class Kelvo_ToolBlueprint : ToolBehavior
{
    public const float RayLength = 8f;
    public const float FollowSpeed = 10f;

    public CraftType curCraftType;

    /// <summary>The layers of the ground a preview may stand on.</summary>
    public int interactBuilding = InteractionLayers.GroundMask;

    private Kelvo_PlayerBehavior? _player;
    private Kelvo_BuildingMode? _curModel;
    private int _interactLayer;
    private bool _placed;

    /// <summary>The preview that follows the aim, or none.</summary>
    public Kelvo_BuildingMode? Preview => _curModel;

    public override int GetCountFunc => 3;

    public override void Initialise(ItemToolData data)
    {
        base.Initialise(data);
        _player = Kelvo_PlayerBehavior.GetBehavior();
        _interactLayer = interactBuilding;
        curCraftType = Consts.SwitchCraftType(_toolType);
        _placed = false;
    }

    public override void OnToolEnabled()
    {
        base.OnToolEnabled();
        _placed = false;
        ToolChangeEventDefault(1);
        var obj = Kelvo_ObjectPool.Instance?.GetBuildingObj(curCraftType);
        if (obj is null) return;
        _curModel = obj.GetComponent<Kelvo_BuildingMode>();
        if (_curModel is null)
        {
            DebugLogger.LogError(this, "Null building mode on the pooled " + curCraftType);
            return;
        }

        var saved = DataManager.GetBuilding(curCraftType)?.Count ?? 0;
        _curModel.Building(curCraftType, saved, AimPoint());
        _curModel.NotCanPlace();
    }

    public override void OnToolDisabled()
    {
        base.OnToolDisabled();
        ToolChangeEventDefault(0);
        if (_placed || _curModel is null) return;
        if (IsAlive(_curModel)) Kelvo_ObjectPool.Instance?.ReturnBuildingNode(_curModel.GameObject);
        _curModel = null;
    }

    public override void OnInteract(Vector3 posClick)
    {
    }

    public override FunctionType GetFunctionType(int informationIndex) => informationIndex switch
    {
        0 => FunctionType.Throw,
        1 => FunctionType.Place,
        _ => FunctionType.Rotate,
    };

    public override void ActionClicked(int actionIndex)
    {
        switch (actionIndex)
        {
            case 0:
                Throw();
                break;
            case 1:
                PlaceBuilding();
                break;
            default:
                _curModel?.RotateModel();
                break;
        }
    }

    /// <summary>Moves the preview toward the ground the aim ray finds, and tests its place.</summary>
    protected override void Update()
    {
        if (_curModel is null || _placed) return;
        var origin = Transform.Position;
        var direction = AimPoint() - origin;
        if (direction.LengthSquared() < 1e-6f || !PhysicsWorld.Current.Raycast(origin, Vector3.Normalize(direction), out var hit, RayLength, _interactLayer))
        {
            _curModel.NotCanPlace();
            return;
        }

        var ghost = _curModel.Transform;
        var next = MoveTowards(ghost.Position, hit.Point, FollowSpeed * Time.DeltaTime);
        ghost.Position = new Vector3(next.X, hit.Point.Y, next.Z);
        _curModel.CheckPlace();
    }

    private void PlaceBuilding()
    {
        if (_curModel is null || !CheckAnimInteract()) return;
        if (!_curModel.Place()) return;
        _placed = true;
        var building = _curModel;
        _curModel = null;
        building.Placed();
        OnToolDisabled();
        if (DataManager.GetUserTool(_toolType) >= 0) OnToolEnabled();
    }

    private Vector3 AimPoint() => (_player ?? Kelvo_PlayerBehavior.GetBehavior())?.PosBuilding?.Position ?? Transform.Position;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var offset = to - from;
        var distance = offset.Length();
        return distance <= step || distance < 1e-6f ? to : from + offset / distance * step;
    }
}
