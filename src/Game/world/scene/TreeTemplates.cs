using Campfire.Engine;
using Campfire.Engine.Physics;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The templates of the map's two tree kinds for the resource-node pools: a root that takes hits through its trunk
/// collider, with the model as its first child (the tutorial's marker hangs there).
/// </summary>
public static class TreeTemplates
{
    public const float TrunkRadius = 0.45f;
    public const float TrunkHeight = 4f;

    /// <summary>One pool per kind; <paramref name="dress"/> adds the tree's own behaviour to each template.</summary>
    public static ResourceNodePool[] CreatePools(ModelLibrary models, Action<GameObject, CellRsNodeType>? dress = null) =>
        new[] { CellRsNodeType.Tree, CellRsNodeType.Tree2 }
            .Select(type => new ResourceNodePool { resourceType = type, pool = new Pool(CreateTemplate(models, type, dress)) })
            .ToArray();

    public static GameObject CreateTemplate(ModelLibrary models, CellRsNodeType type, Action<GameObject, CellRsNodeType>? dress = null)
    {
        var root = GameObject.CreateTemplate(type.ToString());
        WorldModels.BuildUnder(models, WorldModels.TreeModel(type), root.Transform);
        var trunk = root.AddComponent<CapsuleCollider>();
        trunk.Radius = TrunkRadius;
        trunk.Height = TrunkHeight;
        trunk.Center = new System.Numerics.Vector3(0f, TrunkHeight / 2f, 0f);
        dress?.Invoke(root, type);
        return root;
    }
}
