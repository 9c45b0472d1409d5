using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Player;

/// <summary>A seed held in the hand: button 1 plants a young tree on the ground below it.</summary>
public sealed class Kelvo_ToolChit : Kelvo_ToolUsable
{
    /// <summary>How far below the seed the ground may lie.</summary>
    public const float PlantRayLength = 20f;

    public const string NotPlaceHere = "Not place here";

    /// <summary>The layers a seed can be planted on.</summary>
    public int interactPlant = InteractionLayers.GroundMask;

    private int _interactLayer;

    protected override FunctionType UseFunction => FunctionType.Plant;

    public override void Initialise(ItemToolData data)
    {
        base.Initialise(data);
        _interactLayer = interactPlant;
    }

    protected override void Use() => Plant();

    /// <summary>A tree grows where the seed's downward ray meets plantable ground; elsewhere the seed is kept.</summary>
    public void Plant()
    {
        var from = Transform.Position;
        if (!PhysicsWorld.Current.Raycast(from, -Vector3.UnitY, out var hit, PlantRayLength, _interactLayer, QueryTriggerInteraction.Ignore))
        {
            PlayerLinks.Live(PlayerLinks.Notices)?.ShowNoti(NotPlaceHere, NotifyType.Error);
            return;
        }

        var tree = Kelvo_ObjectPool.Instance?.GetResourceNodeObj(CellRsNodeType.Tree);
        if (tree is null) return;
        var parent = Kelvo_WorldController.WorldBehavior?.ParentTree;
        if (parent is not null) tree.Transform.SetParent(parent, worldPositionStays: false);
        tree.Transform.Position = new Vector3(from.X, hit.Point.Y, from.Z);
        tree.SetActive(true);
        tree.GetComponent<IMapTree>()?.Plant();
        RemoveTool();
    }
}
