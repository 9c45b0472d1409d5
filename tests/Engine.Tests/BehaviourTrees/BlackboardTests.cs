/*
 * Tests the typed variables that behaviour tree nodes share. Values go in through Set or Define
 * and come out through Get or a variable handle, and both routes reach the same variable. The type
 * given first is fixed: later use with another type is refused and logged. Listeners and destroyed
 * engine objects are covered as well.
 */
using System.Numerics;
using Campfire.Engine.BehaviourTrees;

namespace Campfire.Engine.Tests.BehaviourTrees;

[Collection("Engine")]
public sealed class BlackboardTests
{
    [Fact]
    public void VariablesKeepTheirTypesAndValues()
    {
        using var host = new HeadlessHost();
        var blackboard = new Blackboard();
        var target = new GameObject("tree").Transform;

        blackboard.Set("hasRsNode", true);
        blackboard.Set("actionToSet", 22);
        blackboard.Set("distance", 3.5f);
        blackboard.Set("offset", new Vector3(1f, 0f, -2f));
        blackboard.Set("target", target);
        // The explicit type argument makes this an object variable; without it the type would be
        // inferred as string.
        blackboard.Set<object>("note", "anything");

        Assert.True(blackboard.Get<bool>("hasRsNode"));
        Assert.Equal(22, blackboard.Get<int>("actionToSet"));
        Assert.Equal(3.5f, blackboard.Get<float>("distance"));
        Assert.Equal(new Vector3(1f, 0f, -2f), blackboard.Get<Vector3>("offset"));
        Assert.Same(target, blackboard.Get<Transform>("target"));
        Assert.Equal("anything", blackboard.Get<object>("note"));
        Assert.Equal(typeof(Vector3), blackboard.Variable<Vector3>("offset")!.ValueType);
    }

    /// <summary>
    /// An int offered to the float variable is refused with false, not converted, and 3.5 stays. A
    /// missing name gives the caller's fallback, 7.
    /// </summary>
    [Fact]
    public void AWrongTypeOrAMissingNameLogsOnceAndChangesNothing()
    {
        using var host = new HeadlessHost();
        var blackboard = new Blackboard();
        blackboard.Set("distance", 3.5f);

        Assert.False(blackboard.Set("distance", 4));
        Assert.False(blackboard.Set("distance", 5));
        Assert.Equal(7, blackboard.Get("speed", 7));
        Assert.Null(blackboard.Variable<int>("distance"));

        Assert.Equal(3.5f, blackboard.Get<float>("distance"));
        // The four misuses above concern two names, distance and speed, and leave two errors in
        // total.
        Assert.Equal(2, host.LogSink.Errors.Count());
    }

    /// <summary>
    /// The second true equals the current value and raises nothing. Setting false by name raises
    /// the same events as setting it through the handle, so each list has two entries.
    /// </summary>
    [Fact]
    public void ListenersHearRealChangesOnly()
    {
        var blackboard = new Blackboard();
        var hasEnemy = blackboard.Define("hasEnemy", false);
        var changes = new List<(bool Old, bool New)>();
        var names = new List<string>();
        hasEnemy.ValueChanged += (old, now) => changes.Add((old, now));
        blackboard.VariableChanged += v => names.Add(v.Name);

        hasEnemy.Value = true;
        hasEnemy.Value = true;
        blackboard.Set("hasEnemy", false);

        Assert.Equal(new[] { (false, true), (true, false) }, changes);
        Assert.Equal(new[] { "hasEnemy", "hasEnemy" }, names);
    }

    /// <summary>
    /// The variable still exists after its object is destroyed, but both the handle and a lookup by
    /// name give null. The step lets the engine finish the destruction before reading.
    /// </summary>
    [Fact]
    public void ADestroyedObjectReadsAsEmpty()
    {
        using var host = new HeadlessHost();
        var blackboard = new Blackboard();
        var wood = new GameObject("wood");
        var target = blackboard.Define("target", wood.Transform);

        GameObject.Destroy(wood);
        host.Step();

        Assert.Null(target.Value);
        Assert.Null(blackboard.Get<Transform>("target"));
    }
}
