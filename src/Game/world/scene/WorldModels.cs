using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The names of the world's models in its model file, and building them with one error line for a missing one.</summary>
public static class WorldModels
{
    public const string Pine = "tree_pine";
    public const string LeafyTree = "tree_leafy";
    public const string TutorMarker = "tutor_marker";
    public const string GroundPrefix = "ground_";

    public static string TreeModel(CellRsNodeType type) => type == CellRsNodeType.Tree2 ? LeafyTree : Pine;

    public static string GroundModel(DEV_Grid.CellType type) => GroundPrefix + type;

    public static PrimitiveModel? Find(ModelLibrary models, string name)
    {
        var model = models.Find(name);
        if (model is null) DebugLogger.LogError("Null model " + name);
        return model;
    }

    /// <summary>The model's parts under a new child of <paramref name="parent"/>, or an empty child when the model is missing.</summary>
    public static GameObject BuildUnder(ModelLibrary models, string name, Transform parent)
    {
        var model = Find(models, name);
        return model is null ? GameObject.CreateChild(name, parent) : ModelBuilder.Build(model, parent);
    }
}
