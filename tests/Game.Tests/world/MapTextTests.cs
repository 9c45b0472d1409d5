/*
 * Checks the plain-text map grid and spot layout formats, first on small inline texts and then on
 * the map and layout that ship with the game. Grid tests parse into a DEV_Grid component, so they
 * start a HeadlessHost first, whose log sink also lets them count logged errors. The tests of the
 * shipped assets recompute tree cells through TreeCells and measure them with Ground. Random
 * placement is not run there; MaxOffset stands in for the worst offset a tree could get.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;
using Campfire.Game.World;
using static Campfire.Game.World.DEV_Grid;

namespace Campfire.Game.Tests.World;

[Collection("Game")]
public sealed class MapTextTests
{
    /// <summary>The farthest a placed tree can stray from its cell: offsets of -3 on both axes.</summary>
    private static readonly float MaxOffset = MathF.Sqrt(18f);

    /// <summary>
    /// Row and column 0 come first in each block. Every ground type occurs on floor 0, '_' being
    /// None, while floor 1 holds a single sand cell with a tree on it, so a reader that mixed up
    /// floors or rows would give visibly different values.
    /// </summary>
    private const string TwoFloors = """
        # two floors
        grid 2 2 3
        legend T Tree tree
        legend Y Tree2 tree2
        floor 0 ground
        .s*
        ^~_
        floor 0 nodes
        T.Y
        ...
        floor 1 ground
        _s_
        ___
        floor 1 nodes
        .T.
        ...
        """;

    [Fact]
    public void TextGivesDimensionsLegendGroundsAndNodes()
    {
        using var host = new HeadlessHost();
        var grid = new GameObject("Grid").AddComponent<DEV_Grid>();
        // The parser's own error is passed as the assertion message, so a failed read reports its
        // reason.
        Assert.True(MapGridText.TryRead(TwoFloors, grid, out var error), error);

        Assert.Equal((2, 2, 3), (grid.floors, grid.rows, grid.cols));
        // The index walks floor 0 row by row: i = 4 gives row 4 / 3 = 1 and column 4 % 3 = 1,
        // which is the '~' cell, Swamp.
        Assert.Equal(new[] { CellType.Ground, CellType.Sand, CellType.Snow, CellType.Lava, CellType.Swamp, CellType.None },
            Enumerable.Range(0, 6).Select(i => grid.GetValue(0, i / 3, i % 3)));
        Assert.Equal(CellRsNodeType.Tree, grid.GetValueRsNode(0, 0, 0));
        Assert.Equal(CellRsNodeType.None, grid.GetValueRsNode(0, 0, 1));
        Assert.Equal(CellRsNodeType.Tree2, grid.GetValueRsNode(0, 0, 2));
        Assert.Equal(CellType.Sand, grid.GetValue(1, 0, 1));
        Assert.Equal(CellRsNodeType.Tree, grid.GetValueRsNode(1, 0, 1));
    }

    [Fact]
    public void WrittenTextReadsBackToTheSameGrid()
    {
        using var host = new HeadlessHost();
        var grid = new GameObject("Grid").AddComponent<DEV_Grid>();
        Assert.True(MapGridText.TryRead(TwoFloors, grid, out _));
        var copy = new GameObject("Copy").AddComponent<DEV_Grid>();
        // The text is written from the parsed grid and read into a second component, so the
        // comparison covers what Write keeps and not its exact spacing or comments.
        Assert.True(MapGridText.TryRead(MapGridText.Write(grid), copy, out var error), error);

        Assert.Equal(grid.serializedGrid, copy.serializedGrid);
        Assert.Equal(grid.serializedOverlays, copy.serializedOverlays);
        // Legend entries are compared by name and sprite, so the result does not depend on how
        // OverlayOption defines equality.
        Assert.Equal(grid.overlayOptions.Select(o => (o!.name, o.sprite)), copy.overlayOptions.Select(o => (o!.name, o.sprite)));
    }

    /// <summary>
    /// Each row pairs a broken text with a fragment of the expected message. Some fail in the
    /// header and others only after a valid 'grid' line, such as three cells where the grid has two
    /// columns.
    /// </summary>
    [Theory]
    [InlineData("floor 0 ground\n..", "'floor' before 'grid'")]
    [InlineData("grid 1 0 2", "expected 'grid floors rows cols'")]
    [InlineData("grid 1 1 2\nfloor 0 ground\n...", "expected 2 cells, found 3")]
    [InlineData("grid 1 1 2\nfloor 0 ground\n.x", "unknown ground 'x'")]
    [InlineData("grid 1 1 2\nfloor 0 nodes\nQ.", "'Q' is not in the legend")]
    [InlineData("grid 1 1 2\nfloor 1 nodes\n..", "F below 1")]
    [InlineData("grid 1 2 2\nfloor 0 ground\n..", "needs 2 rows")]
    [InlineData("grid 1 1 1\nlegend T Forest tree", "expected 'legend CHAR NodeType mark'")]
    [InlineData("grid 1 1 1\nlegend . Tree tree", "expected 'legend CHAR NodeType mark'")]
    [InlineData("grid 1 1 1\nfloor 0 ground\n.\nfloor 0 ground\n.", "expected a new")]
    [InlineData("# only a comment", "no 'grid' line")]
    [InlineData("grid 1 1 1\ntrees", "unknown 'trees'")]
    public void MalformedTextIsRefusedWithItsReasonAndLeavesTheGridAlone(string text, string reason)
    {
        using var host = new HeadlessHost();
        var grid = new GameObject("Grid").AddComponent<DEV_Grid>();
        Assert.False(MapGridText.TryRead(text, grid, out var error));
        Assert.Contains(reason, error);
        // The dimensions must still be the component's own 1, 3, 3. No 'grid' line in the cases
        // uses those numbers, so a reader that stored the header before it found the later mistake
        // would fail here.
        Assert.Equal((1, 3, 3), (grid.floors, grid.rows, grid.cols));
    }

    [Fact]
    public void AMissingMapFileLogsOneError()
    {
        using var host = new HeadlessHost();
        var grid = new GameObject("Grid").AddComponent<DEV_Grid>();
        Assert.False(MapGridText.LoadFile(Path.Combine(Path.GetTempPath(), "no-such-map.txt"), grid));
        Assert.Single(host.LogSink.Errors, e => e.StartsWith("Map grid missing: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A spot line is a name, x, z and a last number that may be zero but not negative. The line
    /// "house_1 60.5 -55 9" becomes position (60.5, 0, -55), with the height filled in as 0.
    /// </summary>
    [Fact]
    public void LayoutLinesNameSpotsAndRefuseDuplicatesAndBadNumbers()
    {
        Assert.True(WorldLayout.TryParse("# spots\ncampfire 0 0 16\nhouse_1 60.5 -55 9\nhouse_2 1 2 0\n", out var layout, out _));
        Assert.Equal(new Vector3(60.5f, 0f, -55f), layout.Spots[1].Position);
        // All selects by name prefix and keeps the order of the lines, so "house_" skips the
        // campfire.
        Assert.Equal(new[] { "house_1", "house_2" }, layout.All("house_").Select(s => s.Name));

        Assert.False(WorldLayout.TryParse("a 0 0 1\na 1 1 1", out _, out var twice));
        Assert.Contains("named twice", twice);
        Assert.False(WorldLayout.TryParse("a 0 zero 1", out _, out _));
        Assert.False(WorldLayout.TryParse("a 0 0 -1", out _, out _));
    }

    [Fact]
    public void AnUnknownSpotLogsOneErrorAndGivesNothing()
    {
        using var host = new HeadlessHost();
        Assert.True(WorldLayout.TryParse("campfire 0 0 16", out var layout, out _));
        Assert.Null(layout.Find("castle"));
        Assert.Single(host.LogSink.Errors, e => e == "Null world spot castle");
    }

    [Fact]
    public void TheShippedMapIsAForestAroundAClearedCampWithEveryGround()
    {
        using var host = new HeadlessHost();
        var grid = new GameObject("Grid").AddComponent<DEV_Grid>();
        Assert.True(MapGridText.LoadFile(MapAssets.PathOf("map/map.txt"), grid));
        var layout = WorldLayout.LoadFile(MapAssets.PathOf("map/layout.txt"));
        Assert.Empty(host.LogSink.Errors);

        Assert.Equal(1, grid.floors);
        // Odd counts also spread the cells evenly about the origin: at 5 m a cell, five columns
        // run from -10 to 10, but four run from -5 to 10.
        Assert.True(grid.rows % 2 == 1 && grid.cols % 2 == 1, "an odd grid puts a cell centre on the origin");
        // Equality with the sorted distinct values demands two things: each ground type appears
        // somewhere, and no cell is left as None.
        Assert.Equal(Enum.GetValues<CellType>().Where(t => t != CellType.None), grid.serializedGrid!.Distinct().Order());

        var trees = TreeCells(grid).ToList();
        Assert.True(trees.Count > 300, $"a forest, not {trees.Count} trees");
        Assert.Contains(CellRsNodeType.Tree2, trees.Select(t => t.Type));

        // A pine the tutorial can lead to stays in the first ring whatever its offset.
        Assert.Contains(trees, t => t.Type == CellRsNodeType.Tree && Ground(t.Cell) + MaxOffset <= 37f);

        var campfire = layout.Find("campfire")!.Value;
        // Distances to the camp elsewhere in these tests are measured from the origin, which holds
        // only while the campfire stands there.
        Assert.Equal(Vector3.Zero, campfire.Position);
        foreach (var spot in layout.Spots.Where(s => s.Clearing > 0f))
        {
            // The largest stray is subtracted because a tree may shift towards the spot. With a
            // clearing of 16, a cell 25 m away passes at about 20.8, while one 20 m away fails at
            // about 15.8.
            Assert.DoesNotContain(trees, t => Ground(t.Cell - spot.Position) - MaxOffset < spot.Clearing);
        }
    }

    [Fact]
    public void TheShippedLayoutHasRoomForTheCampHousesCampsStandsAndSpawns()
    {
        using var host = new HeadlessHost();
        var layout = WorldLayout.LoadFile(MapAssets.PathOf("map/layout.txt"));
        foreach (var name in new[] { "campfire", "player_spawn", "raid_point", "crafting_table", "crusher", "leaderboard", "info_board", "fishing_zone" })
        {
            // Find returns null for an unknown name and logs an error as well, so a missing spot
            // breaks this line and would also show in the log check at the end.
            Assert.NotNull(layout.Find(name));
        }

        Assert.Equal(4, layout.All("house_").Count());
        Assert.True(layout.All("monster_camp_").Any());
        Assert.True(layout.All("tool_stand_").Any());
        Assert.True(layout.All("skin_stand_").Any());
        Assert.True(layout.All("boss_spawn_").Any());
        foreach (var animal in new[] { "rabbit", "wolf", "bear", "elephant" }) Assert.True(layout.All(animal + "_spawn_").Any(), animal);
        var camp = layout.Find("campfire")!.Value;
        // The player must start inside the campfire's clearing, where no tree can stand.
        Assert.True(Ground(layout.Find("player_spawn")!.Value.Position) < camp.Clearing);
        Assert.Empty(host.LogSink.Errors);
    }

    /// <summary>
    /// Height is ignored, since trees on different grounds stand at different heights.
    /// </summary>
    private static float Ground(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>
    /// Yields the tree cells of floor 0 at their centres, before any random offset. It is lazy, so
    /// callers that go over the result more than once should store it in a list.
    /// </summary>
    private static IEnumerable<(CellRsNodeType Type, Vector3 Cell)> TreeCells(DEV_Grid grid)
    {
        for (var r = 0; r < grid.rows; r++)
        {
            for (var c = 0; c < grid.cols; c++)
            {
                var type = grid.GetValueRsNode(0, r, c);
                if (type is not (CellRsNodeType.Tree or CellRsNodeType.Tree2)) continue;
                // A cell can carry a tree mark and still have no tree height, and such a cell is
                // not counted as a tree.
                if (Kelvo_WorldBehavior.TreeHeight(grid, 0, r, c) is not { } height) continue;
                yield return (type, Kelvo_WorldBehavior.CellPosition(r, c, grid.rows, grid.cols, height));
            }
        }
    }
}
