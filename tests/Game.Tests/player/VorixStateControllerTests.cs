/*
 * Drives a state controller through a headless host and checks what its states and brain recorded.
 * Each test builds a Rig, which puts three recording states, a counting brain and the controller
 * on one body, then wires the brain and the starting state A by hand. That wiring must be in place
 * before the first step, since that step is expected to enter and update A. The states write to
 * one shared journal, so its order shows how exit, enter and update follow each other across
 * states.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Player.Movement;

namespace Campfire.Game.Tests.Player;

[Collection("Game")]
public sealed class VorixStateControllerTests
{
    [Fact]
    public void TheFirstTrueTransitionSwitchesAndUsesUpTheFrame()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        var goToB = false;
        var goToC = false;
        // Counts evaluations of the second predicate, to show whether transitions after the
        // winning one are still looked at.
        var laterChecked = 0;
        rig.Controller.AddTransition(rig.A, rig.B, new FuncPredicate(() => goToB));
        rig.Controller.AddTransition(rig.A, rig.C, new FuncPredicate(() =>
        {
            laterChecked++;
            return goToC;
        }));
        // A switch to a state that has no node is refused, as the next test shows, so B must have
        // one before its predicate turns true.
        rig.Controller.GetOrAddNode(rig.B);
        host.Step();
        Assert.Equal(new[] { "A enter", "A update" }, rig.Journal);
        Assert.Equal(1, rig.Brain.Reads);

        goToB = true;
        goToC = true;
        rig.Journal.Clear();
        // The first frame has already evaluated both predicates, so only the change from here on
        // counts.
        var checkedBefore = laterChecked;
        host.Step();
        Assert.Same(rig.B, rig.Controller.CurrentState);
        Assert.Equal(new[] { "A exit", "B enter" }, rig.Journal);
        Assert.Equal(checkedBefore, laterChecked);
        // Still 1: the frame that switches neither reads the brain nor updates A or B; both resume
        // on the next step.
        Assert.Equal(1, rig.Brain.Reads);

        host.Step();
        Assert.Equal(2, rig.Brain.Reads);
        Assert.Equal("B update", rig.Journal[^1]);
    }

    [Fact]
    public void ASwitchToAStateWithoutANodeLogsAndKeepsTheCurrentState()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        host.Step();
        rig.Controller.SwitchToState(rig.C);
        Assert.Same(rig.A, rig.Controller.CurrentState);
        Assert.Single(host.LogSink.Errors, e => e.Contains("State does not exist in Dictionary"));
    }

    [Fact]
    public void SetSpeedReachesEveryStateInTheGraphOnly()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        rig.Controller.AddTransition(rig.A, rig.B, new FuncPredicate(() => false));
        rig.Controller.GetOrAddNode(rig.B);
        rig.Controller.SetSpeed(7);
        // C was never put in the graph, so it keeps -1, while A and B get 7 without a step being
        // run.
        Assert.Equal(new[] { 7, 7, -1 }, new[] { rig.A.Speed, rig.B.Speed, rig.C.Speed });
    }

    [Fact]
    public void EveryStateGetsItsOwnCopyOfTheBlackboardWithTheBrainsInput()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        host.Step();
        Assert.Same(rig.Brain.InputHolder, rig.Controller.m_blackboard.InputHolder);
        foreach (var state in new[] { rig.A, rig.B, rig.C })
        {
            Assert.NotSame(rig.Controller.m_blackboard, state.Blackboard);
            Assert.Same(rig.Brain.InputHolder, state.InputHolder);
        }
    }

    [Fact]
    public void ThePlanarDirectionIsTheReferenceForwardFlattenedAndZeroWithoutOne()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        host.Step();
        Assert.Equal(Vector3.Zero, rig.Brain.InputHolder.ExternalPlanarDirection);

        var camera = new GameObject("Camera").Transform;
        // Normalising gives (0, -0.707, 0.707). Dropping Y leaves Z at the square root of 0.5, so
        // the flattened direction is not stretched back to length one.
        camera.Forward = Vector3.Normalize(new Vector3(0f, -1f, 1f));
        rig.Brain.ExternalRotationReference = camera;
        host.Step();
        var planar = rig.Brain.InputHolder.ExternalPlanarDirection;
        Assert.Equal(0f, planar.X, 4);
        Assert.Equal(0f, planar.Y, 4);
        Assert.Equal(MathF.Sqrt(0.5f), planar.Z, 4);
    }

    private sealed class Rig
    {
        public Rig()
        {
            var body = new GameObject("Body");
            A = Add(body, "A");
            B = Add(body, "B");
            C = Add(body, "C");
            Brain = body.AddComponent<CountingBrain>();
            Controller = body.AddComponent<VorixStateController>();
            Controller.m_brain = Brain;
            Controller.m_currentState = A;
        }

        public List<string> Journal { get; } = new();

        public RecordingState A { get; }

        public RecordingState B { get; }

        public RecordingState C { get; }

        public CountingBrain Brain { get; }

        public VorixStateController Controller { get; }

        private RecordingState Add(GameObject body, string name)
        {
            var state = body.AddComponent<RecordingState>();
            state.Label = name;
            // Property initialisers run before the constructor body, so the list already exists
            // when the states receive it.
            state.Journal = Journal;
            return state;
        }
    }
}
