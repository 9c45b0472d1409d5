/*
 * Tests services attached to a behaviour tree node: when they run, when they pause with their
 * branch, and whether their writes reach the node in the same tick. Each test ticks the tree with
 * a fixed step and counts or records what the service's callback did.
 */
using Campfire.Engine.BehaviourTrees;

namespace Campfire.Engine.Tests.BehaviourTrees;

public sealed class ServiceTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(61, 3)]
    [InlineData(120, 4)]
    [InlineData(121, 5)]
    public void AServiceRunsAsItsBranchStartsAndThenOnItsInterval(int ticks, int expectedRuns)
    {
        var runs = 0;
        var branch = new ScriptedLeaf("chase", NodeStatus.Running).WithService(new ActionService(0.5f, _ => runs++));
        var tree = new BehaviourTree(branch);

        // At 60 ticks a second, 0.5 s is 30 ticks, so runs fall on ticks 1, 31, 61, 91 and 121:
        // 120 ticks give 4 runs and 121 give 5.
        for (var i = 0; i < ticks; i++) tree.Tick(1f / 60f);

        Assert.Equal(expectedRuns, runs);
    }

    [Fact]
    public void AServiceStopsWithItsBranchAndStartsAgainWithIt()
    {
        var runs = 0;
        var gate = true;
        var work = new ScriptedLeaf("work", NodeStatus.Running).WithService(new ActionService(0.1f, _ => runs++));
        var tree = new BehaviourTree(new Selector(new Guard(_ => gate, work), new ScriptedLeaf("idle", NodeStatus.Success)));

        for (var i = 0; i < 5; i++) tree.Tick(0.1f);
        Assert.Equal(5, runs);

        gate = false;
        // The guard now fails, so the selector falls through to idle and the service gets no runs.
        for (var i = 0; i < 5; i++) tree.Tick(0.1f);
        Assert.Equal(5, runs);

        gate = true;
        tree.Tick(0.1f);
        Assert.Equal(6, runs);
    }

    [Fact]
    public void AServiceWritesTheBlackboardBeforeTheNodeReadsIt()
    {
        var blackboard = new Blackboard();
        var distance = blackboard.Define("distance", 99f);
        var seen = new List<float>();
        var leaf = new ActionLeaf(_ =>
        {
            seen.Add(distance.Value);
            return NodeStatus.Running;
        });
        var measured = 0f;
        leaf.WithService(new ActionService(0.2f, t => t.Blackboard.Set("distance", measured += 1f)));
        var tree = new BehaviourTree(leaf, blackboard);

        for (var i = 0; i < 5; i++) tree.Tick(0.1f);

        // With 0.1 s ticks and a 0.2 s interval the service runs on ticks 1, 3 and 5. The first
        // value is 1, not the default 99, so it ran before the leaf.
        Assert.Equal(new[] { 1f, 1f, 2f, 2f, 3f }, seen);
    }
}
