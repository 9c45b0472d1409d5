using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Player;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Resources;

/// <summary>Trees and tools for the node tests: trees dressed as the map's are, tools made from their templates.</summary>
internal static class NodeKit
{
    public static TreeSettings Settings(int level = 0, int hp = 100, params ResourceNode[] drops) => new()
    {
        nodeType = CellRsNodeType.Tree,
        level = level,
        hp = hp,
        toolHandle = ToolType.Axe,
        toolHandle2 = ToolType.Saw,
        timeGrowPerState = 10,
        growState = 3,
        resourceDrop = drops,
    };

    public static ResourceNode Row(ResourceType kind, int amount, int percent) => new() { resourceDrop = kind, amount = amount, percent = percent };

    /// <summary>A template of a tree, for a pool.</summary>
    public static GameObject TreeTemplate(TreeSettings settings)
    {
        var root = GameObject.CreateTemplate("Tree");
        GameObject.CreateChild("Model", root.Transform);
        TreeDress.Apply(root, settings);
        return root;
    }

    /// <summary>A standing tree in the scene, made by no pool.</summary>
    public static Kelvo_Tree Tree(TreeSettings settings, Vector3 position)
    {
        var root = new GameObject("Tree");
        root.Transform.Position = position;
        GameObject.CreateChild("Model", root.Transform);
        return TreeDress.Apply(root, settings);
    }

    /// <summary>A tree from a pool of its own, placed and shown.</summary>
    public static Kelvo_Tree PooledTree(PlayFixture fixture, TreeSettings settings, Vector3 position)
    {
        fixture.Pools.resourceNodePools = new[] { new ResourceNodePool { resourceType = CellRsNodeType.Tree, pool = new Pool(TreeTemplate(settings)) } };
        var obj = fixture.Pools.GetResourceNodeObj(CellRsNodeType.Tree)!;
        obj.Transform.Position = position;
        obj.SetActive(true);
        return obj.GetComponent<Kelvo_Tree>()!;
    }

    /// <summary>A tool of a kind at a saved level, made from its template as the first equip makes it.</summary>
    public static ToolBehavior Tool(PlayFixture fixture, ToolType toolType, int level)
    {
        DataManager.SetUserTool(toolType, level);
        var data = fixture.Content.GameData.GetToolData(toolType)!;
        var obj = GameObject.Instantiate(fixture.Content.GameData.GetToolObject(toolType)!);
        var tool = obj.GetComponent<ToolBehavior>()!;
        tool.Initialise(data);
        return tool;
    }
}
