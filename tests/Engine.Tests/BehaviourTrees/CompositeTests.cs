/*
 * Tests how Sequence, Selector and ParallelNode combine the results of their children and where
 * they resume on the next tick. Scripted leaves return preset statuses and count their enters,
 * executes and exits. The trees are ticked directly with a fixed time step, so no host or runner
 * is needed. A tick's result shows the decision, and the counts show which children were reached.
 */
using Campfire.Engine.BehaviourTrees;

namespace Campfire.Engine.Tests.BehaviourTrees;

public sealed class CompositeTests
{
    /// <summary>
    /// Constants, so they can be used as attribute arguments; the same letters in the children
    /// strings are turned into leaves by ScriptedLeaf.From.
    /// </summary>
    private const NodeStatus S = NodeStatus.Success;
    private const NodeStatus F = NodeStatus.Failure;
    private const NodeStatus R = NodeStatus.Running;

    /// <summary>
    /// The last value holds one execute count per child. In SRS the second child is still running,
    /// so the third is not reached and the counts read 110. With no children a sequence succeeds.
    /// </summary>
    [Theory]
    [InlineData("SS", S, "11")]
    [InlineData("SF", F, "11")]
    [InlineData("FS", F, "10")]
    [InlineData("SRS", R, "110")]
    [InlineData("", S, "")]
    public void ASequenceFailsAtTheFirstFailureAndSucceedsWhenAllSucceed(string children, NodeStatus expected, string ticked)
    {
        var leaves = children.Select((c, i) => ScriptedLeaf.From(c, $"leaf{i}")).ToArray();
        var tree = new BehaviourTree(new Sequence(leaves));

        Assert.Equal(expected, tree.Tick(0.1f));
        Assert.Equal(ticked, string.Concat(leaves.Select(l => l.Executes.ToString())));
    }

    /// <summary>
    /// Mirrors the sequence: a success ends the tick, a failure moves on to the next child, and a
    /// selector with no children fails.
    /// </summary>
    [Theory]
    [InlineData("FS", S, "11")]
    [InlineData("FF", F, "11")]
    [InlineData("SF", S, "10")]
    [InlineData("FRS", R, "110")]
    [InlineData("", F, "")]
    public void ASelectorSucceedsAtTheFirstSuccessAndFailsWhenAllFail(string children, NodeStatus expected, string ticked)
    {
        var leaves = children.Select((c, i) => ScriptedLeaf.From(c, $"leaf{i}")).ToArray();
        var tree = new BehaviourTree(new Selector(leaves));

        Assert.Equal(expected, tree.Tick(0.1f));
        Assert.Equal(ticked, string.Concat(leaves.Select(l => l.Executes.ToString())));
    }

    [Fact]
    public void ARunningLeafResumesWithoutTheChildrenBeforeItRunningAgain()
    {
        var first = new ScriptedLeaf("first", S);
        var walk = new ScriptedLeaf("walk", R, R, R, S);
        var last = new ScriptedLeaf("last", S);
        var tree = new BehaviourTree(new Sequence(first, walk, last));

        // ToArray runs all four ticks now; a lazy query would leave the counts below at zero.
        var statuses = Enumerable.Range(0, 4).Select(_ => tree.Tick(0.1f)).ToArray();

        Assert.Equal(new[] { R, R, R, S }, statuses);
        Assert.Equal((1, 1, 4, 1), (first.Executes, walk.Enters, walk.Executes, last.Executes));
        Assert.Equal(new[] { S }, walk.Exits);

        // The sequence completed on the fourth tick, so the fifth starts over from the first
        // child.
        tree.Tick(0.1f);
        Assert.Equal((2, 2), (first.Executes, walk.Enters));
    }

    /// <summary>
    /// The failed first child is not asked again while gather is running, so its count stays at 1
    /// over three ticks.
    /// </summary>
    [Fact]
    public void ASelectorResumesAtItsRunningChild()
    {
        var noEnemy = new ScriptedLeaf("enemy?", F);
        var gather = new ScriptedLeaf("gather", R, R, S);
        var tree = new BehaviourTree(new Selector(noEnemy, gather));

        tree.Tick(0.1f);
        tree.Tick(0.1f);
        var done = tree.Tick(0.1f);

        Assert.Equal(S, done);
        Assert.Equal((1, 3), (noEnemy.Executes, gather.Executes));
    }

    /// <summary>
    /// With success on one, SR succeeds although a child still runs; with failure on all, FR keeps
    /// running. Every child is ticked once even when an earlier one has already settled the result.
    /// </summary>
    [Theory]
    [InlineData(ParallelPolicy.RequireAll, ParallelPolicy.RequireOne, "SS", S)]
    [InlineData(ParallelPolicy.RequireAll, ParallelPolicy.RequireOne, "SF", F)]
    [InlineData(ParallelPolicy.RequireAll, ParallelPolicy.RequireOne, "SR", R)]
    [InlineData(ParallelPolicy.RequireOne, ParallelPolicy.RequireAll, "SR", S)]
    [InlineData(ParallelPolicy.RequireOne, ParallelPolicy.RequireAll, "FR", R)]
    [InlineData(ParallelPolicy.RequireOne, ParallelPolicy.RequireAll, "FF", F)]
    public void AParallelDecidesByItsPolicies(ParallelPolicy success, ParallelPolicy failure, string children, NodeStatus expected)
    {
        var leaves = children.Select((c, i) => ScriptedLeaf.From(c, $"leaf{i}")).ToArray();
        var tree = new BehaviourTree(new ParallelNode(leaves) { SuccessPolicy = success, FailurePolicy = failure });

        Assert.Equal(expected, tree.Tick(0.1f));
        Assert.All(leaves, l => Assert.Equal(1, l.Executes));
    }

    /// <summary>
    /// With the default policies one failure decides. On the second tick quick is skipped as
    /// finished and slow fails; endless is still ticked, then stopped with Failure.
    /// </summary>
    [Fact]
    public void AParallelTicksItsUnfinishedChildrenAndStopsTheRunningOnesWhenItDecides()
    {
        var quick = new ScriptedLeaf("quick", S);
        var slow = new ScriptedLeaf("slow", R, F);
        var endless = new ScriptedLeaf("endless", R);
        var tree = new BehaviourTree(new ParallelNode(quick, slow, endless));

        Assert.Equal(R, tree.Tick(0.1f));
        Assert.Equal(F, tree.Tick(0.1f));

        Assert.Equal((1, 2, 2), (quick.Executes, slow.Executes, endless.Executes));
        Assert.Equal(new[] { F }, endless.Exits);
        Assert.False(endless.IsRunning);
    }
}
