using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Tests.World;

/// <summary>A map with pools of fake trees, a tree parent and a seeded world behaviour, in a running app.</summary>
internal sealed class MapFixture
{
    public MapFixture(int seed = 7)
    {
        Pools = new GameObject("Pools").AddComponent<Kelvo_ObjectPool>();
        Pools.resourceNodePools = new[] { PoolOf(CellRsNodeType.Tree), PoolOf(CellRsNodeType.Tree2) };
        Pools.Initialise();
        var map = new GameObject("Map");
        Grid = map.AddComponent<DEV_Grid>();
        Grid.overlayOptions = new OverlayOption?[] { new(CellRsNodeType.Tree, "tree"), new(CellRsNodeType.Tree2, "tree2") };
        Parent = GameObject.CreateChild("Trees", map.Transform).Transform;
        World = map.AddComponent<Kelvo_WorldBehavior>();
        World.gridMap = Grid;
        World.tParentTree = Parent;
        World.Random = new Random(seed);
        Seed = seed;
    }

    public Kelvo_ObjectPool Pools { get; }

    public DEV_Grid Grid { get; }

    public Transform Parent { get; }

    public Kelvo_WorldBehavior World { get; }

    public int Seed { get; }

    /// <summary>Every tree the map placed or planted, in the order they were taken from the pools.</summary>
    public List<GameObject> ActiveTrees() =>
        Parent.Children.Select(t => t.GameObject).Where(g => g.ActiveInHierarchy).ToList();

    /// <summary>Sets a grid of one floor from rows of (ground, node) characters: '.' ground, 's' sand, '*' snow; 'T', 'Y'.</summary>
    public void SetGrid(int floors, int rows, int cols)
    {
        Grid.floors = floors;
        Grid.rows = rows;
        Grid.cols = cols;
        Grid.serializedGrid = new DEV_Grid.CellType[Grid.Size];
        Grid.serializedOverlays = new string?[Grid.Size];
    }

    public void Cell(int f, int r, int c, DEV_Grid.CellType ground, string? overlay)
    {
        Grid.SetValue(f, r, c, ground);
        Grid.SetOverlay(f, r, c, overlay);
    }

    private static ResourceNodePool PoolOf(CellRsNodeType type)
    {
        var template = GameObject.CreateTemplate(type.ToString());
        GameObject.CreateChild("Model", template.Transform);
        template.AddComponent<FakeTree>();
        return new ResourceNodePool { resourceType = type, pool = new Pool(template) };
    }
}
