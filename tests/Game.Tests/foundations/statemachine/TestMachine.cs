/*
 * Gives the state machine tests a machine they can steer by hand. Awake creates one probe per
 * state, Route attaches transitions to a state's probe, and Pass decides at each evaluation
 * whether the transitions into a state are open. Awake has to run first, since Route and Probe
 * look up what it created; Create relies on AddComponent for that.
 */
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.StateMachine;

/// <summary>A machine whose transitions into a state pass while <see cref="Pass"/> says so.</summary>
internal sealed class TestMachine : AbstractStateMachine<TestState>
{
    private readonly Dictionary<TestState, RecordingState> probes = new();

    public Dictionary<TestState, bool> Pass { get; } = new()
    {
        [TestState.Idle] = false,
        [TestState.Chase] = false,
        [TestState.Flee] = false,
    };

    public static TestMachine Create() => new GameObject("enemy").AddComponent<TestMachine>();

    public RecordingState Probe(TestState state) => probes[state];

    public void Route(TestState from, params TestState[] to) =>
        Route(from, to.Select(s => (s, StateTransitionType.Independent)).ToArray());

    public void Route(TestState from, params (TestState To, StateTransitionType Type)[] to)
    {
        var transitions = to.Select(t => new StateTransition<TestState>(
            (out TestState next) =>
            {
                // The target is written even when the transition does not pass. Pass is read on
                // each call, so a test can change it after routing.
                next = t.To;
                return Pass[t.To];
            },
            t.Type)).ToArray();
        AddState(from, probes[from], transitions);
    }

    protected override void Awake()
    {
        foreach (var state in Enum.GetValues<TestState>()) probes[state] = new RecordingState(this);
        // Flee gets a probe but no case until a test routes from it.
        AddState(TestState.Idle, probes[TestState.Idle]);
        AddState(TestState.Chase, probes[TestState.Chase]);
    }
}
