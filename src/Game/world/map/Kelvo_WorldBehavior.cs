using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The built world. At every load it turns the map grid into pooled trees on a 5 m spacing centred on the origin,
/// files them into five rings around the origin (the innermost serves the tutorial), and initialises the placed
/// buildings, the campfire and the leaderboard board. Felled map trees come back as growing trees at dawn.
/// </summary>
public sealed class Kelvo_WorldBehavior : Kelvo_BaseWorldBehavior, Kelvo_ITutorial
{
    public const float CellSpacing = 5f;
    public const float SandUnderHeight = -0.3f;
    public const float FloorHeight = 0.5f;
    public const float TutorMarkerForward = 0.7f;

    /// <summary>Tutorial step reached when the player fells a tree (pick up the wood).</summary>
    public const int PickWoodStep = 5;

    /// <summary>Last tutorial step during which a fell by the player advances the tutorial.</summary>
    public const int ChoppingTreeStep = 4;

    private static readonly float[] YawChoices = { -90f, 0f, 90f, 180f };

    public DEV_Grid? gridMap;
    public Transform? tParentTree;
    public IWorldInit? campfire;
    public IWorldInit? leaderBoard;
    public List<IWorldInit> buildings = new();
    public GameObject? tutorTree;

    private readonly Dictionary<int, List<DataTree>> _trees = new();
    private readonly List<Vector3> _treesRestore = new();
    private readonly float[] _distanceLimit = { 1369f, 2704f, 4435.56f, 6625.96f, 9254.44f };
    private readonly List<GameObject> _treesTutor = new();

    public bool Tutoring { get; private set; }

    public IWorldInit? Campfire => campfire;

    public IWorldInit? LeaderBoard => leaderBoard;

    public Transform? ParentTree => tParentTree;

    /// <summary>The draws for yaw and offsets; a test gives it a seed.</summary>
    public Random Random { get; set; } = new();

    public int RingCount => _distanceLimit.Length;

    public IReadOnlyList<Vector3> TreesToRestore => _treesRestore;

    public IReadOnlyList<GameObject> TutorMarkers => _treesTutor;

    /// <summary>The trees filed in a ring, in the order they were placed; empty for a ring that got none.</summary>
    public IReadOnlyList<DataTree> TreesInRing(int ring) => _trees.TryGetValue(ring, out var list) ? list : Array.Empty<DataTree>();

    /// <summary>The ring a point on the map falls into, measured on the ground plane; -1 beyond the last ring.</summary>
    public int RingOf(Vector3 worldPosition)
    {
        var d2 = worldPosition.X * worldPosition.X + worldPosition.Z * worldPosition.Z;
        for (var k = 0; k < _distanceLimit.Length; k++)
        {
            if (d2 <= _distanceLimit[k]) return k;
        }

        return -1;
    }

    public void Initialise()
    {
        _trees.Clear();
        _treesRestore.Clear();
        InsMap();
        foreach (var building in buildings) building.Init();
        campfire?.Init();
        leaderBoard?.Init();
    }

    /// <summary>A tree died: remember its spot when it is replanted at dawn, and move the tutorial on a player's fell.</summary>
    public void CompleteTree(IMapTree tree, bool restore, bool isPlayer)
    {
        if (restore) _treesRestore.Add(tree.Transform.Position);
        if (isPlayer && (Tutoring || DataManager.UserTutorial <= ChoppingTreeStep))
        {
            WorldLinks.Live(WorldLinks.Tutorial)?.NextTutor(PickWoodStep);
        }
    }

    /// <summary>At dawn a growing tree is planted at every remembered spot; these trees join no ring.</summary>
    public void RestoreTree()
    {
        foreach (var position in _treesRestore)
        {
            var obj = TakeTree(CellRsNodeType.Tree);
            if (obj is null) continue;
            obj.Transform.Position = position;
            obj.SetActive(true);
            var tree = obj.GetComponent<IMapTree>();
            tree?.Plant();
            if (tree is not null) tree.Restore = true;
        }

        _treesRestore.Clear();
    }

    /// <summary>
    /// The standing tree of the first ring nearest the origin (height included), for the tutorial's guide line;
    /// null when the first ring has none.
    /// </summary>
    public Transform? GetTreeTutor()
    {
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var entry in TreesInRing(0))
        {
            if (entry.nodeType != CellRsNodeType.Tree || !IsStanding(entry.obj)) continue;
            var distance = entry.obj.Transform.Position.LengthSquared();
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = entry.obj.Transform;
        }

        return best;
    }

    public void StartTutor()
    {
        Tutoring = true;

        // A later step may list the map again while it is still on: its markers are placed once, not twice.
        DestroyTutor();
        if (tutorTree is null)
        {
            DebugLogger.LogError(this, "Null tutor tree marker");
            return;
        }

        foreach (var entry in TreesInRing(0))
        {
            if (entry.nodeType != CellRsNodeType.Tree || entry.obj.IsDestroyed || entry.obj.Transform.ChildCount == 0) continue;
            var marker = GameObject.Instantiate(tutorTree, entry.obj.Transform.GetChild(0));
            marker.Transform.LocalPosition += Vector3.UnitZ * TutorMarkerForward;
            _treesTutor.Add(marker);
        }
    }

    public void EndTutor()
    {
        Tutoring = false;
        DestroyTutor();
    }

    public void DestroyTutor()
    {
        foreach (var marker in _treesTutor) Destroy(marker);
        _treesTutor.Clear();
    }

    /// <summary>The local spot of a cell in the tree parent, before the random offset: the grid centred on the origin.</summary>
    public static Vector3 CellPosition(int row, int col, int rows, int cols, float height)
    {
        var halfCols = (cols - 1) / 2;
        var halfRows = (rows - 1) / 2;
        return new Vector3((col - halfCols) * CellSpacing, height, (halfRows - row) * CellSpacing);
    }

    /// <summary>The height of a tree on a cell, or null when its ground bears no tree.</summary>
    public static float? TreeHeight(DEV_Grid grid, int floor, int row, int col)
    {
        switch (grid.GetValue(floor, row, col))
        {
            case DEV_Grid.CellType.Ground:
                return floor * FloorHeight;
            case DEV_Grid.CellType.Sand:
                for (var other = 0; other < grid.floors; other++)
                {
                    if (other != floor && grid.GetValue(other, row, col) != DEV_Grid.CellType.None) return SandUnderHeight;
                }

                return 0f;
            default:
                return null;
        }
    }

    private void InsMap()
    {
        if (gridMap is null)
        {
            DebugLogger.LogError(this, "Null grid map");
            return;
        }

        if (Kelvo_ObjectPool.Instance is null)
        {
            DebugLogger.LogError(this, "Null object pool");
            return;
        }

        for (var f = 0; f < gridMap.floors; f++)
        {
            for (var r = 0; r < gridMap.rows; r++)
            {
                for (var c = 0; c < gridMap.cols; c++)
                {
                    var height = TreeHeight(gridMap, f, r, c);
                    if (height is null) continue;
                    var type = gridMap.GetValueRsNode(f, r, c);
                    if (type != CellRsNodeType.Tree && type != CellRsNodeType.Tree2) continue;
                    var yaw = YawChoices[Random.Next(YawChoices.Length)];
                    InsTree(type, CellPosition(r, c, gridMap.rows, gridMap.cols, height.Value), yaw);
                }
            }
        }
    }

    private void InsTree(CellRsNodeType type, Vector3 cell, float yaw)
    {
        var a = Random.Next(-3, 3);
        var b = Random.Next(-3, 3);
        var obj = TakeTree(type);
        if (obj is null) return;
        obj.Transform.LocalPosition = new Vector3(cell.X + a, cell.Y, cell.Z + b);
        obj.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0f, yaw, 0f));
        obj.SetActive(true);
        var tree = obj.GetComponent<IMapTree>();
        if (tree is not null) tree.Restore = true;
        var ring = RingOf(obj.Transform.Position);
        if (ring < 0) return;
        if (!_trees.TryGetValue(ring, out var list))
        {
            list = new List<DataTree>();
            _trees[ring] = list;
        }

        list.Add(new DataTree(type, obj));
    }

    private GameObject? TakeTree(CellRsNodeType type)
    {
        var obj = Kelvo_ObjectPool.Instance?.GetResourceNodeObj(type);
        if (obj is null) return null;
        obj.Transform.SetParent(tParentTree, worldPositionStays: false);
        return obj;
    }

    private static bool IsStanding(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return false;
        var tree = obj.GetComponent<IMapTree>();
        return tree is null || tree.Standing;
    }
}
