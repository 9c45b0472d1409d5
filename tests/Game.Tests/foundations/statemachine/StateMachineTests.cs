/*
 * Pins down how AbstractStateMachine starts, switches, halts and stops, using TestMachine and the
 * call lists of its RecordingState probes. Each test routes transitions, starts the machine, opens
 * or closes them through Pass, and steps frames. Independent transitions are tried as frames pass,
 * after the current state's update, while OnFinish ones are tried when the state signals that it
 * has finished. Routing comes before StartMachine throughout.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.StateMachine;

[Collection("Game")]
public sealed class StateMachineTests
{
    [Fact]
    public void OnlyTheFirstPassingTransitionSwitches()
    {
        using var host = new HeadlessHost();
        var machine = TestMachine.Create();
        // The order of the targets is their priority: both pass below, and Chase wins because it
        // is listed first. Chase has no route of its own, so the second step leaves the machine
        // there.
        machine.Route(TestState.Idle, TestState.Chase, TestState.Flee);
        machine.StartMachine();
        machine.Pass[TestState.Chase] = true;
        machine.Pass[TestState.Flee] = true;
        host.Step(2);
        Assert.Equal(TestState.Chase, machine.CurrentState);
        Assert.Equal(0, machine.Probe(TestState.Flee).Starts);
    }

    [Fact]
    public void ANewStateGetsItsFirstUpdateOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var machine = TestMachine.Create();
        machine.Route(TestState.Idle, TestState.Chase);
        machine.StartMachine();
        host.Step();
        Assert.Equal(1, machine.Probe(TestState.Idle).Updates);
        machine.Pass[TestState.Chase] = true;
        // Idle is updated and then left within this frame. Chase receives its start here, but its
        // first update waits for the next step.
        host.Step();
        Assert.Equal(TestState.Chase, machine.CurrentState);
        Assert.Equal(1, machine.Probe(TestState.Chase).Starts);
        Assert.Equal(0, machine.Probe(TestState.Chase).Updates);
        host.Step();
        Assert.Equal(1, machine.Probe(TestState.Chase).Updates);
    }

    [Fact]
    public void ATransitionToTheCurrentStateEndsAndRestartsIt()
    {
        using var host = new HeadlessHost();
        var machine = TestMachine.Create();
        machine.Route(TestState.Idle, TestState.Idle);
        machine.StartMachine();
        host.Step();
        machine.Pass[TestState.Idle] = true;
        host.Step();
        // The start and the first step give start, update. The second step updates once more, then
        // takes the transition to itself, which adds end, start.
        Assert.Equal(new[] { "start", "update", "update", "end", "start" }, machine.Probe(TestState.Idle).Calls.Take(5));
    }

    [Fact]
    public void AHaltedMachineStandsStillAndRestartsWithoutEndingItsOldState()
    {
        using var host = new HeadlessHost();
        var machine = TestMachine.Create();
        machine.Route(TestState.Idle, TestState.Chase);
        machine.Route(TestState.Chase, TestState.Idle);
        machine.StartMachine();
        machine.Pass[TestState.Chase] = true;
        host.Step();
        // Closed again so that the restarted machine stays in Idle when it is next stepped.
        machine.Pass[TestState.Chase] = false;
        machine.Halt();
        host.Step(3);
        Assert.False(machine.IsPlaying);
        Assert.Equal(0, machine.Probe(TestState.Chase).Updates);

        machine.StartMachine();
        Assert.Equal(TestState.Idle, machine.CurrentState);
        // Restarting after Halt goes back to the start state without ending Chase, unlike
        // restarting a running machine. The subscription to Chase is dropped all the same, as the
        // last assertion shows.
        Assert.DoesNotContain("end", machine.Probe(TestState.Chase).Calls);
        host.Step();
        // One update came in the frame that switched to Chase, the other after the restart.
        Assert.Equal(2, machine.Probe(TestState.Idle).Updates);
        Assert.Equal(0, machine.Probe(TestState.Chase).Subscribers);
    }

    [Fact]
    public void AStoppedMachineDoesNothingAndEndedItsStateOnce()
    {
        using var host = new HeadlessHost();
        var machine = TestMachine.Create();
        machine.Route(TestState.Idle, TestState.Chase);
        machine.StartMachine();
        host.Step();
        machine.StopMachine();
        // The second call must not end the state again.
        machine.StopMachine();
        machine.Pass[TestState.Chase] = true;
        host.Step(3);
        var idle = machine.Probe(TestState.Idle);
        Assert.Equal(1, idle.Ends);
        Assert.Equal(1, idle.Updates);
        Assert.Equal(TestState.Idle, machine.CurrentState);
        Assert.False(machine.IsPlaying);
    }

    [Fact]
    public void StartingARunningMachineEndsItsCurrentStateFirst()
    {
        using var host = new HeadlessHost();
        var machine = TestMachine.Create();
        machine.Route(TestState.Idle, TestState.Chase);
        machine.StartMachine();
        machine.Pass[TestState.Chase] = true;
        host.Step();
        machine.Pass[TestState.Chase] = false;
        machine.StartMachine();
        var chase = machine.Probe(TestState.Chase);
        Assert.Equal(1, chase.Ends);
        Assert.Equal(0, chase.Subscribers);
        Assert.Equal(TestState.Idle, machine.CurrentState);
        // Idle was subscribed at the first start, released on the switch to Chase and subscribed
        // again by the restart, which leaves a net count of 1.
        Assert.Equal(1, machine.Probe(TestState.Idle).Subscribers);
    }

    [Fact]
    public void FinishTransitionsRunOnlyFromTheFinishedSignal()
    {
        using var host = new HeadlessHost();
        var machine = TestMachine.Create();
        machine.Route(TestState.Idle, (TestState.Chase, StateTransitionType.OnFinish), (TestState.Flee, StateTransitionType.Independent));
        machine.StartMachine();
        machine.Pass[TestState.Chase] = true;
        // The finish transition to Chase passes during all three frames, yet it is not taken.
        host.Step(3);
        Assert.Equal(TestState.Idle, machine.CurrentState);

        machine.Pass[TestState.Flee] = true;
        // Both transitions pass now. The signal takes Chase at once, without a step in between.
        machine.Probe(TestState.Idle).Finish();
        Assert.Equal(TestState.Chase, machine.CurrentState);
    }

    [Fact]
    public void TheFinishedSignalIgnoresIndependentTransitions()
    {
        using var host = new HeadlessHost();
        var machine = TestMachine.Create();
        machine.Route(TestState.Idle, (TestState.Flee, StateTransitionType.Independent));
        machine.StartMachine();
        machine.Pass[TestState.Flee] = true;
        // No frame is stepped after Pass opens, so the signal is the only thing that could trigger
        // the switch.
        machine.Probe(TestState.Idle).Finish();
        Assert.Equal(TestState.Idle, machine.CurrentState);
    }

    [Fact]
    public void AStartStateWithoutACaseLogsAndStops()
    {
        using var host = new HeadlessHost();
        var machine = TestMachine.Create();
        // TestMachine creates a probe for Flee but adds no case for it, so the machine has nothing
        // to start with.
        machine.startState = TestState.Flee;
        machine.StartMachine();
        host.Step();
        Assert.False(machine.IsPlaying);
        Assert.Contains("TestMachine: No state case for Flee", host.LogSink.Errors);
    }
}
