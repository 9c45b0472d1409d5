/*
 * Checks how Kelvo_WorldBehavior turns a grid into trees and what it does with them afterwards:
 * rings by distance, regrowth, the tutorial tree and its markers, and the order in which the
 * world's parts start. Most tests build a MapFixture, set its grid, and then call Initialise,
 * which takes trees from the pools and files them. Placement is random but seeded, so a test can
 * predict it by drawing from a second Random with the same seed in the same order. Two tests leave
 * out the grid or the pools to pin down the logged error.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Foundations;
using Campfire.Game.World;
using static Campfire.Game.World.DEV_Grid;

namespace Campfire.Game.Tests.World;

[Collection("Game")]
public sealed class WorldPlacementTests
{
    /// <summary>
    /// The order matters: a drawn index picks the yaw, so index 0 must mean -90.
    /// </summary>
    private static readonly float[] Yaws = { -90f, 0f, 90f, 180f };

    public sealed record Cell(int F, int R, int C, CellType Ground, string? Overlay);

    /// <summary>
    /// An expected tree at its cell centre, before the random offset is added.
    /// </summary>
    public sealed record Placed(CellRsNodeType Type, float X, float Y, float Z);

    public sealed record Case(string Name, int Floors, int Rows, int Cols, Cell[] Cells, Placed[] Expected)
    {
        /// <summary>
        /// The test runner shows this text, which keeps the case name readable in place of the cell
        /// arrays.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Cells are 5 m apart, x grows with the column and z falls with the row, so three rows lie at
    /// 5, 0 and -5. Expected trees are listed row by row because they are matched by index with the
    /// placed ones. Heights depend on what lies below: sand on floor 1 bears a tree at -0.3 above
    /// ground but at 0 when alone, and ground on floor 2 bears one at 1.0.
    /// </summary>
    public static TheoryData<Case> Placements => new()
    {
        new Case("1x1 ground", 1, 1, 1, new[] { new Cell(0, 0, 0, CellType.Ground, "tree") }, new[] { new Placed(CellRsNodeType.Tree, 0, 0, 0) }),
        new Case("3 rows 5 cols", 1, 3, 5, AllCells(1, 3, 5, CellType.Ground, "tree"),
            (from z in new[] { 5f, 0f, -5f } from x in new[] { -10f, -5f, 0f, 5f, 10f } select new Placed(CellRsNodeType.Tree, x, 0, z)).ToArray()),
        new Case("4 cols", 1, 1, 4, AllCells(1, 1, 4, CellType.Ground, "tree2"),
            new[] { -5f, 0f, 5f, 10f }.Select(x => new Placed(CellRsNodeType.Tree2, x, 0, 0)).ToArray()),
        new Case("sand over ground", 2, 1, 1, new[] { new Cell(0, 0, 0, CellType.Ground, null), new Cell(1, 0, 0, CellType.Sand, "tree") },
            new[] { new Placed(CellRsNodeType.Tree, 0, -0.3f, 0) }),
        new Case("sand alone", 2, 1, 1, new[] { new Cell(1, 0, 0, CellType.Sand, "tree2") }, new[] { new Placed(CellRsNodeType.Tree2, 0, 0, 0) }),
        new Case("ground on floor 2", 3, 1, 1, new[] { new Cell(2, 0, 0, CellType.Ground, "tree") }, new[] { new Placed(CellRsNodeType.Tree, 0, 1.0f, 0) }),
        new Case("snow, lava, swamp and no ground bear nothing", 1, 1, 4,
            new[] { new Cell(0, 0, 0, CellType.Snow, "tree"), new Cell(0, 0, 1, CellType.Lava, "tree"), new Cell(0, 0, 2, CellType.Swamp, "tree2"), new Cell(0, 0, 3, CellType.None, "tree") },
            Array.Empty<Placed>()),
        new Case("unmatched or empty overlay", 1, 1, 3,
            new[] { new Cell(0, 0, 0, CellType.Ground, "rock"), new Cell(0, 0, 1, CellType.Ground, null), new Cell(0, 0, 2, CellType.Ground, "tree") },
            new[] { new Placed(CellRsNodeType.Tree, 5, 0, 0) }),
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TreesStandOnTheirCellsCentredOnTheOriginWithARandomTurnAndOffset(Case test)
    {
        using var host = new HeadlessHost();
        var map = new MapFixture(seed: 11);
        map.SetGrid(test.Floors, test.Rows, test.Cols);
        foreach (var cell in test.Cells)
        {
            map.Grid.SetValue(cell.F, cell.R, cell.C, cell.Ground);
            map.Grid.SetOverlay(cell.F, cell.R, cell.C, cell.Overlay);
        }

        // The grid must be complete by now, since the trees are placed during this call.
        map.World.Initialise();

        // Replays the world's random numbers. Each tree takes three draws, the yaw index, then x,
        // then z, and cells without a tree take none; a draw added or reordered in the placement
        // code shifts every later expectation.
        var draws = new Random(map.Seed);
        var trees = map.ActiveTrees();
        Assert.Equal(test.Expected.Length, trees.Count);
        for (var i = 0; i < trees.Count; i++)
        {
            var expected = test.Expected[i];
            var yaw = Yaws[draws.Next(4)];
            var a = draws.Next(-3, 3);
            var b = draws.Next(-3, 3);
            var tree = trees[i];
            // The tree must have been taken from the pool of its own type, not merely stand in the
            // right place.
            Assert.True(map.Pools.resourceNodePools.Single(p => p.resourceType == expected.Type).pool.IsOut(tree));
            AssertNear(new Vector3(expected.X + a, expected.Y, expected.Z + b), tree.Transform.LocalPosition);
            // Rotations are compared by the angle between them, because the same turn can be read
            // back as -90 or as 270.
            Assert.True(Rotations.Angle(Rotations.FromEuler(0f, yaw, 0f), tree.Transform.LocalRotation) < 0.01f);
            Assert.True(tree.GetComponent<FakeTree>()!.Restore);
        }
    }

    /// <summary>
    /// Uses 81 trees so that each offset and turn is likely to turn up, and a fixed seed so that
    /// the outcome does not vary between runs.
    /// </summary>
    [Fact]
    public void OffsetsAndTurnsCoverTheirWholeRangeAndNoMore()
    {
        using var host = new HeadlessHost();
        var map = new MapFixture(seed: 3);
        map.SetGrid(1, 9, 9);
        for (var i = 0; i < map.Grid.Size; i++)
        {
            map.Grid.serializedGrid![i] = CellType.Ground;
            map.Grid.serializedOverlays![i] = "tree";
        }

        map.World.Initialise();
        // Each cell bears a tree, so the tree's index gives its cell: tree 10 belongs to row 1,
        // column 1. Subtracting the cell centre leaves the offset alone.
        var offsets = map.ActiveTrees().Select((t, i) => t.Transform.LocalPosition - Kelvo_WorldBehavior.CellPosition(i / 9, i % 9, 9, 9, 0f))
            .Select(d => (d.X, d.Z)).ToList();
        // The upper bound of Random.Next is exclusive, so 2 is the largest offset and 3 must not
        // occur.
        Assert.Equal(new float[] { -3, -2, -1, 0, 1, 2 }, offsets.Select(o => o.Item1).Distinct().Order());
        Assert.Equal(new float[] { -3, -2, -1, 0, 1, 2 }, offsets.Select(o => o.Item2).Distinct().Order());
        // Wrapping turns -90 into 270, and rounding removes the float error of the conversion to
        // Euler angles.
        var yaws = map.ActiveTrees().Select(t => MathF.Round(Rotations.Wrap360(t.Transform.LocalEulerAngles.Y))).Distinct().Order();
        Assert.Equal(new float[] { 0, 90, 180, 270 }, yaws);
    }

    /// <summary>
    /// Outer edges belong to the inner ring: 37 is still ring 0, and 37.01 is ring 1. The expected
    /// ring -1 stands for a tree beyond the last edge, which is filed nowhere.
    /// </summary>
    [Theory]
    [InlineData(37f, 0)]
    [InlineData(37.01f, 1)]
    [InlineData(52f, 1)]
    [InlineData(52.01f, 2)]
    [InlineData(66.6f, 2)]
    [InlineData(81.39f, 3)]
    [InlineData(81.41f, 4)]
    [InlineData(96.2f, 4)]
    [InlineData(96.21f, -1)]
    public void TreesAreFiledIntoRingsByTheirDistanceOnTheGround(float distance, int ring)
    {
        using var host = new HeadlessHost();
        var map = new MapFixture(seed: 5);
        map.SetGrid(1, 1, 1);
        map.Cell(0, 0, 0, CellType.Ground, "tree");
        var draws = new Random(map.Seed);
        // Skips the yaw draw, so that the next two numbers are the x and z offsets.
        draws.Next(4);
        var a = draws.Next(-3, 3);
        var b = draws.Next(-3, 3);
        // The parent carries the tree to (distance, 8, 0) in the world; the height must not count.
        map.Parent.Position = new Vector3(distance - a, 8f, -b);

        // Rings are filled here from world positions, so the parent has to be moved beforehand.
        map.World.Initialise();

        var tree = Assert.Single(map.ActiveTrees());
        // At distance 37 the 8 m of height would make the full distance about 37.9 and push the
        // tree into ring 1, so the first case fails if height is counted.
        AssertNear(new Vector3(distance, 8f, 0f), tree.Transform.Position);
        for (var k = 0; k < map.World.RingCount; k++)
        {
            var filed = map.World.TreesInRing(k);
            // For ring -1 this branch is never taken, and every ring must be empty.
            if (k == ring) Assert.Equal(new DataTree(CellRsNodeType.Tree, tree), Assert.Single(filed));
            else Assert.Empty(filed);
        }
    }

    [Fact]
    public void AFelledTreeComesBackAsAGrowingPineAtItsSpotOutsideTheRings()
    {
        using var host = new HeadlessHost();
        ProgressLaunch.Start();
        DataManager.UserTutorial = 9;
        var map = new MapFixture();
        map.SetGrid(1, 1, 2);
        map.Cell(0, 0, 0, CellType.Ground, "tree2");
        map.Cell(0, 0, 1, CellType.Ground, "tree");
        map.World.Initialise();
        // Active trees follow the cell order, so index 0 is the leafy tree of column 0 and index 1
        // the pine.
        var leafy = map.ActiveTrees()[0];
        var spot = leafy.Transform.Position;
        var planted = map.ActiveTrees()[1].GetComponent<FakeTree>()!;

        leafy.GetComponent<FakeTree>()!.Fell(map.World, byPlayer: true);
        map.Pools.ReturnResourceNode(leafy);
        // With Restore off, a felled tree must not queue its spot; the list checked below holds
        // the leafy tree's spot alone.
        planted.Restore = false;
        planted.Fell(map.World, byPlayer: false);
        Assert.Equal(new[] { spot }, map.World.TreesToRestore);

        map.World.RestoreTree();

        var regrown = map.ActiveTrees().Single(t => t.Transform.Position == spot);
        // Pool 0 is the pine pool in MapFixture, so the leafy tree has come back as a pine.
        Assert.True(map.Pools.resourceNodePools[0].pool.IsOut(regrown));
        Assert.Equal(map.Parent, regrown.Transform.Parent);
        var tree = regrown.GetComponent<FakeTree>()!;
        Assert.Equal(1, tree.PlantCount);
        Assert.True(tree.Restore);
        Assert.DoesNotContain(Enumerable.Range(0, map.World.RingCount).SelectMany(map.World.TreesInRing), d => d.obj == regrown);
        Assert.Empty(map.World.TreesToRestore);

        // The queue is empty by now, so a second call must not plant another tree on the same
        // spot.
        map.World.RestoreTree();
        Assert.Single(map.ActiveTrees(), t => t.Transform.Position == spot);
    }

    /// <summary>
    /// The tutorial moves on when the player felled the tree and either the saved step is 4 or
    /// lower or the tutor is running. Step 5 alone does nothing, step 5 with the tutor advances,
    /// and a fell by someone else is ignored even at step 2.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, true)]
    [InlineData(0, false, true, true)]
    [InlineData(5, false, true, false)]
    [InlineData(5, true, true, true)]
    [InlineData(2, true, false, false)]
    public void APlayersFellDuringTheChoppingStepsMovesTheTutorialToPickingUpWood(int step, bool tutoring, bool byPlayer, bool advances)
    {
        using var host = new HeadlessHost();
        ProgressLaunch.Start();
        DataManager.UserTutorial = step;
        var probe = new WorldProbe(host);
        WorldLinks.Tutorial = probe;
        var map = new MapFixture();
        map.SetGrid(1, 1, 1);
        map.Cell(0, 0, 0, CellType.Ground, "tree");
        map.World.Initialise();
        if (tutoring) map.World.StartTutor();

        map.ActiveTrees()[0].GetComponent<FakeTree>()!.Fell(map.World, byPlayer);

        // The probe journals the call with its argument, so this checks both that it happened once
        // and that the target is step 5 whatever the starting step.
        Assert.Equal(advances ? new[] { "NextTutor(5)" } : Array.Empty<string>(), probe.Calls);
    }

    [Fact]
    public void TheTutorTreeIsTheNearestStandingPineOfTheFirstRing()
    {
        using var host = new HeadlessHost();
        var map = new MapFixture();
        // Before Initialise no trees are filed, and the answer is null, not an exception.
        Assert.Null(map.World.GetTreeTutor());

        // Row 0: a leafy tree at the origin, pines 5 m and 10 m east; a far pine in ring 4.
        map.SetGrid(1, 1, 41);
        // With 41 columns, column 20 lies at x = 0 and column 39 at 95, far outside the first
        // ring's 37 m whatever its offset.
        map.Cell(0, 0, 20, CellType.Ground, "tree2");
        map.Cell(0, 0, 21, CellType.Ground, "tree");
        map.Cell(0, 0, 22, CellType.Ground, "tree");
        map.Cell(0, 0, 39, CellType.Ground, "tree");
        map.World.Initialise();
        // Trees in a ring keep their placement order: index 0 is the leafy tree, 1 and 2 the
        // pines.
        var near = map.World.TreesInRing(0)[1].obj;
        var next = map.World.TreesInRing(0)[2].obj;

        Assert.Same(near.Transform, map.World.GetTreeTutor());
        near.GetComponent<FakeTree>()!.Standing = false;
        Assert.Same(next.Transform, map.World.GetTreeTutor());
        next.SetActive(false);
        // A leafy tree still stands in the ring and a pine stands far out, but neither is offered
        // in place of the two lost pines.
        Assert.Null(map.World.GetTreeTutor());
    }

    [Fact]
    public void TutorialMarkersHangUnderTheFirstRingsPinesUntilTheTutorEnds()
    {
        using var host = new HeadlessHost();
        var map = new MapFixture();
        map.World.tutorTree = GameObject.CreateTemplate("Marker");
        map.SetGrid(1, 1, 3);
        map.Cell(0, 0, 0, CellType.Ground, "tree");
        map.Cell(0, 0, 1, CellType.Ground, "tree2");
        map.Cell(0, 0, 2, CellType.Ground, "tree");
        map.World.Initialise();

        map.World.StartTutor();
        Assert.True(map.World.Tutoring);
        var pines = map.World.TreesInRing(0).Where(d => d.nodeType == CellRsNodeType.Tree).Select(d => d.obj).ToList();
        // Markers hang under the pine's first child, the "Model" object that the fixture's
        // template adds, and come in the order of the ring.
        Assert.Equal(pines.Select(p => p.Transform.GetChild(0)), map.World.TutorMarkers.Select(m => m.Transform.Parent));
        Assert.All(map.World.TutorMarkers, m => AssertNear(new Vector3(0f, 0f, 0.7f), m.Transform.LocalPosition));

        // The list is copied because EndTutor empties TutorMarkers, and the old markers are still
        // needed to check that they were destroyed.
        var markers = map.World.TutorMarkers.ToList();
        map.World.EndTutor();
        host.Step();
        Assert.False(map.World.Tutoring);
        Assert.Empty(map.World.TutorMarkers);
        Assert.All(markers, m => Assert.True(m.IsDestroyed));
    }

    [Fact]
    public void TheWorldInitialisesItsBuildingsThenTheCampfireThenTheLeaderboard()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var world = new GameObject("World").AddComponent<Kelvo_WorldBehavior>();
        world.buildings = new List<IWorldInit> { new Part("table", order), new Part("door", order) };
        world.campfire = new Part("campfire", order);
        world.leaderBoard = new Part("leaderboard", order);

        world.Initialise();

        Assert.Equal(new[] { "table", "door", "campfire", "leaderboard" }, order);
        // The missing grid map is logged once and does not stop the other parts from starting.
        Assert.Equal(new[] { "Kelvo_WorldBehavior: Null grid map" }, host.LogSink.Errors);
    }

    [Fact]
    public void WithoutPoolsTheMapLogsOnceAndPlacesNothing()
    {
        using var host = new HeadlessHost();
        var world = new GameObject("World").AddComponent<Kelvo_WorldBehavior>();
        world.gridMap = new GameObject("Grid").AddComponent<DEV_Grid>();
        world.gridMap.Validate();
        world.gridMap.ResetAll(CellType.Ground);
        world.Initialise();
        // The whole log must equal this one line, so the missing pool is reported once for the map
        // and not for each cell.
        Assert.Equal(new[] { "Kelvo_WorldBehavior: Null object pool" }, host.LogSink.Errors);
        Assert.Empty(world.TreesInRing(0));
    }

    /// <summary>
    /// Cells come in floor, row, column order.
    /// </summary>
    private static Cell[] AllCells(int floors, int rows, int cols, CellType ground, string overlay) =>
        (from f in Enumerable.Range(0, floors) from r in Enumerable.Range(0, rows) from c in Enumerable.Range(0, cols) select new Cell(f, r, c, ground, overlay)).ToArray();

    /// <summary>
    /// The small tolerance absorbs float rounding, such as subtracting an offset from 37.01 and
    /// adding it back.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Parts write their names into one shared list, so the list shows the order in which they were
    /// started.
    /// </summary>
    private sealed class Part : IWorldInit
    {
        private readonly string name;
        private readonly List<string> order;

        public Part(string name, List<string> order)
        {
            this.name = name;
            this.order = order;
        }

        public void Init() => order.Add(name);
    }
}
