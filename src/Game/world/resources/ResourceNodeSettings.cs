using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>The resource nodes' data file: the settings of each tree kind.</summary>
public sealed class ResourceNodeSettings
{
    public const string FileName = "nodes.json";

    public List<TreeSettings> trees = new();

    /// <summary>The settings from the data folder (the app's by default); a missing file logs and leaves none.</summary>
    public static ResourceNodeSettings Load(string? directory = null) =>
        GameDataLoader.Read<ResourceNodeSettings>(directory ?? GameDataLoader.DefaultDirectory, FileName);

    public TreeSettings? For(CellRsNodeType type)
    {
        foreach (var tree in trees)
        {
            if (tree.nodeType == type) return tree;
        }

        DebugLogger.LogError("Null tree settings " + type);
        return null;
    }
}
