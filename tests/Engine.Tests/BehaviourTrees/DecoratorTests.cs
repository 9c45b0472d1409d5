/*
 * Tests nodes that wrap or gate a child, plus the timed wait leaf. Most tests put a ScriptedLeaf
 * under the node being tested, tick a BehaviourTree by hand with a fixed step, then compare the
 * returned status with the calls the leaf counted. No engine host is involved, so time moves only
 * through the value passed to Tick.
 */
using Campfire.Engine.BehaviourTrees;

namespace Campfire.Engine.Tests.BehaviourTrees;

public sealed class DecoratorTests
{
    [Theory]
    [InlineData(NodeStatus.Success, NodeStatus.Failure, NodeStatus.Success)]
    [InlineData(NodeStatus.Failure, NodeStatus.Success, NodeStatus.Success)]
    [InlineData(NodeStatus.Running, NodeStatus.Running, NodeStatus.Running)]
    public void InverterAndSucceederReshapeTheAnswer(NodeStatus child, NodeStatus inverted, NodeStatus succeeded)
    {
        var inverter = new BehaviourTree(new Inverter(new ScriptedLeaf("a", child)));
        var succeeder = new BehaviourTree(new Succeeder(new ScriptedLeaf("b", child)));

        Assert.Equal((inverted, succeeded), (inverter.Tick(0.1f), succeeder.Tick(0.1f)));
    }

    [Fact]
    public void RepeatRunsItsChildTheGivenNumberOfTimesOneRunATick()
    {
        var chop = new ScriptedLeaf("chop", NodeStatus.Success);
        var tree = new BehaviourTree(new Repeat(chop, 3));

        var statuses = Enumerable.Range(0, 3).Select(_ => tree.Tick(0.1f)).ToArray();

        Assert.Equal(new[] { NodeStatus.Running, NodeStatus.Running, NodeStatus.Success }, statuses);
        Assert.Equal(3, chop.Enters);
    }

    [Theory]
    [InlineData(true, NodeStatus.Failure, 1)]
    [InlineData(false, NodeStatus.Running, 3)]
    public void RepeatStopsOnAFailedRunUnlessToldOtherwise(bool stopOnFailure, NodeStatus expected, int runs)
    {
        var flaky = new ScriptedLeaf("flaky", NodeStatus.Failure);
        // No count is given here, so only a failed run can end the repeat; the loop below caps the
        // ticks at three for the case that keeps answering Running.
        var tree = new BehaviourTree(new Repeat(flaky) { StopOnFailure = stopOnFailure });

        var status = NodeStatus.Running;
        for (var i = 0; i < 3 && status == NodeStatus.Running; i++) status = tree.Tick(0.1f);

        Assert.Equal((expected, runs), (status, flaky.Executes));
    }

    [Fact]
    public void AGuardStopsItsRunningChildWhenItsTestStopsHolding()
    {
        var hasTarget = true;
        var walk = new ScriptedLeaf("walk", NodeStatus.Running);
        var tree = new BehaviourTree(new Guard(_ => hasTarget, walk));

        tree.Tick(0.1f);
        hasTarget = false;
        var status = tree.Tick(0.1f);

        Assert.Equal(NodeStatus.Failure, status);
        // One execute after two ticks shows the guard tests its condition before ticking the
        // child, and the child is exited with Failure, not left open.
        Assert.Equal((1, 1), (walk.Enters, walk.Executes));
        Assert.Equal(new[] { NodeStatus.Failure }, walk.Exits);
    }

    [Fact]
    public void AWaitRunsForItsSecondsOfTreeTime()
    {
        var tree = new BehaviourTree(new WaitLeaf(1f));

        // Starts at 1 because the tick that ends the loop is not counted in its body: four Running
        // answers, then the fifth tick finishes.
        var ticks = 1;
        while (tree.Tick(0.25f) == NodeStatus.Running) ticks++;

        Assert.Equal(5, ticks);
    }
}
