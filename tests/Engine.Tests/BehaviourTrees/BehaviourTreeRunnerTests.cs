/*
 * Tests the component that ticks a BehaviourTree from the engine's frame loop. Each test attaches
 * a runner to a GameObject, assigns a tree and steps the host, then reads counts from scripted
 * leaves or the state of the scene. Together they cover timing, disabling, stopping on completion
 * and a small bot that combines services, guards and a blackboard.
 */
using System.Numerics;
using Campfire.Engine.BehaviourTrees;

namespace Campfire.Engine.Tests.BehaviourTrees;

[Collection("Engine")]
public sealed class BehaviourTreeRunnerTests
{
    /// <summary>
    /// Two advances of 1 s at 60 frames a second give 120 ticks. The clock is held for the second,
    /// so the tree is still ticked but its own time stays at 1.
    /// </summary>
    [Fact]
    public void TheRunnerTicksItsTreeEveryFrameOnScaledTime()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("bot").AddComponent<BehaviourTreeRunner>();
        var leaf = new ScriptedLeaf("think", NodeStatus.Running);
        runner.Tree = new BehaviourTree(leaf);

        host.Advance(1);
        host.Clock.Hold(this);
        host.Advance(1);

        Assert.Equal(120, leaf.Executes);
        Assert.Equal(1.0, runner.Tree.Time, 4);
        Assert.Same(runner.GameObject, runner.Tree.Owner);
    }

    /// <summary>
    /// Disabling ends the running leaf with Failure, and the next three steps do not reach it.
    /// Enabling enters it again, giving 2 enters and 3 + 1 executes.
    /// </summary>
    [Fact]
    public void DisablingTheRunnerStopsTheRunningBranchAndEnablingStartsFromTheRoot()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("bot").AddComponent<BehaviourTreeRunner>();
        var walk = new ScriptedLeaf("walk", NodeStatus.Running);
        runner.Tree = new BehaviourTree(new Sequence(walk));
        host.Step(3);

        runner.Enabled = false;
        Assert.Equal(new[] { NodeStatus.Failure }, walk.Exits);
        host.Step(3);
        runner.Enabled = true;
        host.Step();

        Assert.Equal((2, 4), (walk.Enters, walk.Executes));
    }

    /// <summary>
    /// The leaf runs on the first step and succeeds on the second; the remaining three steps must
    /// not tick it again.
    /// </summary>
    [Fact]
    public void WithoutRestartingTheTreeRunsUntilItFirstCompletes()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("bot").AddComponent<BehaviourTreeRunner>();
        runner.RestartOnComplete = false;
        var once = new ScriptedLeaf("once", NodeStatus.Running, NodeStatus.Success);
        runner.Tree = new BehaviourTree(once);

        host.Step(5);

        Assert.True(runner.Completed);
        Assert.Equal(2, once.Executes);
    }

    [Fact]
    public void ABotLikeTreeWalksToItsTargetThenChopsWithTheBlackboardBetweenNodes()
    {
        using var host = new HeadlessHost();
        var bot = new GameObject("bot");
        var tree = new GameObject("tree");
        tree.Transform.Position = new Vector3(0f, 0f, 3f);
        var blackboard = new Blackboard();
        var target = blackboard.Define<Transform?>("target", tree.Transform);
        // Starts at the largest float so that the walk cannot succeed before the service has
        // measured a distance.
        var distance = blackboard.Define("distance", float.MaxValue);
        var chops = 0;
        var walk = new ActionLeaf(t =>
        {
            bot.Transform.Position = Mathf.MoveTowards(bot.Transform.Position, target.Value!.Position, 3f * t.DeltaTime);
            return distance.Value <= 1f ? NodeStatus.Success : NodeStatus.Running;
        });
        // The service writes the distance that the walk leaf tests, so the two meet only through
        // the blackboard.
        walk.WithService(new ActionService(0f, _ => distance.Value = target.Value is null ? float.MaxValue : Vector3.Distance(bot.Transform.Position, target.Value.Position)));
        var root = new Selector(
            new Guard(_ => target.Value is not null, new Sequence(walk, new ActionLeaf(_ =>
            {
                chops++;
                // Destroying the tree makes the target read as null. The guard then fails and the
                // selector falls back to the idle leaf, which keeps chops at 1.
                GameObject.Destroy(tree);
                return NodeStatus.Success;
            }))),
            new ActionLeaf(_ => NodeStatus.Running));
        var runner = bot.AddComponent<BehaviourTreeRunner>();
        runner.Tree = new BehaviourTree(root, blackboard);

        // The bot covers 2 of the 3 units at 3 units a second, about 0.67 s, and stops within 1
        // unit of the tree, near z = 2.
        host.Advance(2);

        Assert.Equal(1, chops);
        Assert.True(tree.IsDestroyed);
        Assert.Null(target.Value);
        Assert.InRange(bot.Transform.Position.Z, 1.9f, 2.1f);
    }
}
