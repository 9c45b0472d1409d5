/*
 * Covers the life of a tree: which tools may hit it and for how much, how it regrows after
 * planting, and what happens when it is felled. Most tests build a tree and a tool through
 * NodeKit, step the host once so the tree is set up, and then call CheckToolHandle, whose last
 * argument says whether the player is striking. Tests about the return to the pool use a pooled
 * tree and let a second pass, because felling drops the resources at once but removes the tree
 * later.
 */
using System.Numerics;
using Campfire.Game.Foundations;
using Campfire.Game.Tests.Hud;
using Campfire.Game.World;

namespace Campfire.Game.Tests.Resources;

[Collection("Game")]
public sealed class TreeTests
{
    /// <summary>
    /// The base is 10 at tool level 0 and 20 at axe level 1. During the ChoppingTree step the
    /// player deals four times as much, 40, and the strength boost turns 10 into 13. The fourth row
    /// has both conditions but no player, and stays at 10. The saw rows show that a level 0 saw may
    /// cut a level 2 tree.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Axe, 0, 0, Consts.ChoppingTree, false, true, 40)]
    [InlineData(ToolType.Axe, 0, 0, Consts.EndTutor, true, true, 13)]
    [InlineData(ToolType.Axe, 0, 0, Consts.EndTutor, false, true, 10)]
    [InlineData(ToolType.Axe, 0, 0, Consts.ChoppingTree, true, false, 10)]
    [InlineData(ToolType.Axe, 1, 0, Consts.EndTutor, false, true, 20)]
    [InlineData(ToolType.Saw, 0, 2, Consts.EndTutor, false, true, 10)]
    [InlineData(ToolType.Saw, 0, 2, Consts.ChoppingTree, false, true, 40)]
    public void AFittingToolDealsItsDamageWithThePlayersMultipliers(ToolType toolType, int toolLevel, int treeLevel, int step, bool strong, bool isPlayer, int dealt)
    {
        using var fixture = new PlayFixture(tutorialStep: step);
        DataManager.BuffStrong = strong;
        var tree = NodeKit.Tree(NodeKit.Settings(level: treeLevel, hp: 100), Vector3.Zero);
        fixture.Host.Step();
        var tool = NodeKit.Tool(fixture, toolType, toolLevel);

        Assert.True(tree.CheckToolHandle(tool, isPlayer));
        Assert.Equal(100 - dealt, tree.CurHp);
        Assert.Empty(fixture.Recorder.Toasts);
    }

    /// <summary>
    /// The tree is level 2. The axe is of a fitting kind but its level is too low; the spear has
    /// the level but is neither of the two kinds the tree accepts. A striker other than the player
    /// also causes the toast.
    /// </summary>
    [Theory]
    [InlineData(ToolType.Axe, 1, true)]
    [InlineData(ToolType.Axe, 1, false)]
    [InlineData(ToolType.Spear, 2, true)]
    public void AToolThatDoesNotFitIsRefusedWithTheToastAndNoDamage(ToolType toolType, int toolLevel, bool isPlayer)
    {
        using var fixture = new PlayFixture();
        var tree = NodeKit.Tree(NodeKit.Settings(level: 2), Vector3.Zero);
        fixture.Host.Step();

        Assert.False(tree.CheckToolHandle(NodeKit.Tool(fixture, toolType, toolLevel), isPlayer));
        Assert.Equal(100, tree.CurHp);
        Assert.Equal(new[] { Kelvo_Tree.NeedHigherLevelTerm }, fixture.Recorder.Toasts);
    }

    [Fact]
    public void ARegrowingTreeRefusesEveryToolWithoutAToast()
    {
        using var fixture = new PlayFixture();
        var tree = NodeKit.Tree(NodeKit.Settings(), Vector3.Zero);
        fixture.Host.Step();
        tree.Plant();

        // The saw would fit a grown tree and the spear would not, yet both are refused silently:
        // growing is decided before fitness, so no toast about levels appears.
        Assert.False(tree.CheckToolHandle(NodeKit.Tool(fixture, ToolType.Saw, 0), true));
        Assert.False(tree.CheckToolHandle(NodeKit.Tool(fixture, ToolType.Spear, 0), true));
        Assert.Equal(100, tree.CurHp);
        Assert.Empty(fixture.Recorder.Toasts);
    }

    [Fact]
    public void APlantedTreeGrowsInStepsAndTakesToolsOnceGrown()
    {
        // Three steps of 10 s: growing until 30.7 s, full size 0.55 s later.
        using var fixture = new PlayFixture();
        var tree = NodeKit.Tree(NodeKit.Settings(), Vector3.Zero);
        fixture.Host.Step();
        var saw = NodeKit.Tool(fixture, ToolType.Saw, 0);
        var model = tree.model!;
        var mark = fixture.Host.Clock.Time;
        tree.Plant();
        Assert.Equal(Kelvo_Tree.SaplingScale, model.LocalScale.X, 3);

        fixture.AdvanceTo(mark, 10.05);
        Assert.Equal(1, tree.GrowStateCount);
        fixture.AdvanceTo(mark, 30.6);
        // The last step is already counted here, but the tree still grows. The step count alone
        // therefore does not tell whether tools work; Growing does.
        Assert.Equal(3, tree.GrowStateCount);
        Assert.True(tree.Growing);
        Assert.False(tree.CheckToolHandle(saw, false));

        fixture.AdvanceTo(mark, 30.72);
        Assert.False(tree.Growing);
        Assert.True(tree.CheckToolHandle(saw, false));

        fixture.AdvanceTo(mark, 31.3);
        Assert.Equal(1f, model.LocalScale.X, 2);
        // Long after the last step the count must stay at 3, so the growing has really stopped.
        fixture.AdvanceTo(mark, 45);
        Assert.Equal(3, tree.GrowStateCount);
    }

    [Fact]
    public void AFelledTreeHarvestsOnceDropsItsTableAndReturnsToItsPoolAtOneSecond()
    {
        using var fixture = new PlayFixture();
        // The wood row always drops its three and the chit row never drops, so the outcome needs
        // no fixed random numbers.
        var settings = NodeKit.Settings(hp: 30, drops: new[] { NodeKit.Row(ResourceType.Wood, 3, 100), NodeKit.Row(ResourceType.Chit, 2, 0) });
        var tree = NodeKit.PooledTree(fixture, settings, new Vector3(3f, 0f, 3f));
        fixture.Host.Step();
        var axe = NodeKit.Tool(fixture, ToolType.Axe, 0);
        var pool = fixture.Pools.resourceNodePools[0].pool;

        // Each hit deals 10 of the 30 hit points, so two hits leave the tree standing with 10 and
        // nothing dropped.
        tree.CheckToolHandle(axe, false);
        tree.CheckToolHandle(axe, false);
        Assert.Equal(0, fixture.OutOfPool(ToolType.Wood));
        var mark = fixture.Host.Clock.Time;
        tree.CheckToolHandle(axe, false);
        Assert.True(tree.IsDead);
        Assert.Equal(3, fixture.OutOfPool(ToolType.Wood));
        Assert.Equal(0, fixture.OutOfPool(ToolType.Chit));

        // A hit on the felled tree is ignored: no second harvest.
        tree.CheckToolHandle(axe, false);
        Assert.Equal(3, fixture.OutOfPool(ToolType.Wood));

        // One and a half frames of a sixtieth of a second before the full second, at 0.975 s, the
        // tree must still be out of its pool.
        fixture.AdvanceTo(mark, 1.0 - 1.5 / 60);
        Assert.Equal(1, pool.ActiveCount);
        fixture.AdvanceTo(mark, 1.0);
        Assert.Equal(0, pool.ActiveCount);
        Assert.False(tree.GameObject.ActiveSelf);
    }

    [Fact]
    public void UnderTheDoubleWoodBoostAFelledTreeDropsItsTableTwice()
    {
        using var fixture = new PlayFixture();
        DataManager.BuffWood = true;
        // One axe hit of 10 fells this tree, and its row of 3 at 100 percent then runs twice,
        // giving 6.
        var tree = NodeKit.Tree(NodeKit.Settings(hp: 10, drops: NodeKit.Row(ResourceType.Wood, 3, 100)), Vector3.Zero);
        fixture.Host.Step();
        Assert.True(tree.CheckToolHandle(NodeKit.Tool(fixture, ToolType.Axe, 0), false));
        Assert.True(tree.IsDead);
        Assert.Equal(6, fixture.OutOfPool(ToolType.Wood));
    }

    [Fact]
    public void ThePlayersFellTellsTheMapAndSoundsWhenTheTreeGoesBack()
    {
        using var fixture = new PlayFixture(tutorialStep: Consts.EndTutor);
        var tree = NodeKit.PooledTree(fixture, NodeKit.Settings(hp: 10), Vector3.Zero);
        tree.Restore = true;
        var map = new Campfire.Engine.GameObject("Map").AddComponent<Kelvo_WorldBehavior>();
        // The felled tree reports to the map through this static link, so it has to be set before
        // the hit.
        WorldLinks.World = map;
        fixture.Host.Step();

        tree.CheckToolHandle(NodeKit.Tool(fixture, ToolType.Axe, 0), true);
        // The position is handed to the map once and the flag on the tree is cleared in the same
        // hit, before the tree goes back.
        Assert.Equal(new[] { Vector3.Zero }, map.TreesToRestore);
        Assert.False(tree.Restore);
        // The sound belongs to the return at one second, not to the hit itself.
        Assert.DoesNotContain("fallen_tree", fixture.Sounds.Shots);
        fixture.Host.AdvanceScaled(1.05);
        Assert.Contains("fallen_tree", fixture.Sounds.Shots);
    }

    [Fact]
    public void ABotsFellMakesNoSound()
    {
        using var fixture = new PlayFixture();
        var tree = NodeKit.PooledTree(fixture, NodeKit.Settings(hp: 10), Vector3.Zero);
        fixture.Host.Step();
        tree.CheckToolHandle(NodeKit.Tool(fixture, ToolType.Axe, 0), false);
        fixture.Host.AdvanceScaled(1.05);
        // Confirms that the tree did go back, so the missing sound is not just a return that has
        // yet to happen.
        Assert.False(tree.GameObject.ActiveSelf);
        Assert.DoesNotContain("fallen_tree", fixture.Sounds.Shots);
    }

    [Fact]
    public void ATreeTakenFromItsPoolAgainStandsAtFullHealth()
    {
        using var fixture = new PlayFixture();
        var tree = NodeKit.PooledTree(fixture, NodeKit.Settings(hp: 10), Vector3.Zero);
        fixture.Host.Step();
        tree.CheckToolHandle(NodeKit.Tool(fixture, ToolType.Axe, 0), false);
        fixture.Host.AdvanceScaled(1.05);

        var again = fixture.Pools.GetResourceNodeObj(CellRsNodeType.Tree)!;
        again.SetActive(true);
        // Same object as the felled one, so the checks below test a reset and not a newly made
        // tree.
        Assert.Same(tree.GameObject, again);
        Assert.False(tree.IsDead);
        Assert.Equal(10, tree.CurHp);
        Assert.True(tree.Standing);
    }
}
