using Campfire.Engine;

namespace Campfire.Game.Foundations;

/// <summary>
/// A finite-state machine over an enumeration of states, stepped by the engine each frame. A derived machine
/// fills <see cref="states"/> when it wakes; <see cref="StartMachine"/> enters <see cref="startState"/>.
/// </summary>
public abstract partial class AbstractStateMachine<T> : Behaviour, IStateMachine
    where T : struct, Enum
{
    public T startState;

    protected Dictionary<T, StateCase> states = new();

    private IStateBehavior? running;

    public T CurrentState { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Enters the start state. A machine already running ends its current state first.</summary>
    public virtual void StartMachine()
    {
        if (IsPlaying) EndState();
        IsPlaying = true;
        CurrentState = startState;
        BeginState();
    }

    /// <summary>Ends the current state. Stopping a stopped machine does nothing.</summary>
    public virtual void StopMachine()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        EndState();
    }

    /// <summary>
    /// Stops stepping without ending the current state, as an object switched off leaves it; the next
    /// <see cref="StartMachine"/> enters the start state without ending this one.
    /// </summary>
    public void Halt()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        running?.UnsubscribeFromFinish(OnStateFinished);
        running = null;
    }

    public virtual T GetCurentState() => CurrentState;

    Enum IStateMachine.GetCurentState() => GetCurentState();

    /// <summary>Registers a state with its transitions, tested in the order given. A second call replaces the first.</summary>
    protected void AddState(T state, IStateBehavior behavior, params StateTransition<T>[] transitions) =>
        states[state] = new StateCase(behavior, transitions.ToList());

    protected override void Update()
    {
        if (!IsPlaying || !states.TryGetValue(CurrentState, out var current)) return;
        current.state.OnUpdate();

        // The update may have stopped the machine or finished the state into another one.
        if (!IsPlaying || !ReferenceEquals(running, current.state)) return;
        foreach (var transition in current.transitions)
        {
            if (transition.TransitionType != StateTransitionType.Independent) continue;
            if (!transition.Evaluate(out var next)) continue;
            SwitchTo(next);
            return;
        }
    }

    private void OnStateFinished()
    {
        if (!IsPlaying || !states.TryGetValue(CurrentState, out var current)) return;
        foreach (var transition in current.transitions)
        {
            if (transition.TransitionType != StateTransitionType.OnFinish) continue;
            if (!transition.Evaluate(out var next)) continue;
            SwitchTo(next);
            return;
        }
    }

    private void SwitchTo(T next)
    {
        EndState();
        CurrentState = next;
        BeginState();
    }

    private void BeginState()
    {
        if (!states.TryGetValue(CurrentState, out var current))
        {
            DebugLogger.LogError(this, "No state case for " + CurrentState);
            IsPlaying = false;
            return;
        }

        running = current.state;
        current.state.SubscribeOnFinish(OnStateFinished);
        current.state.OnStart();
    }

    private void EndState()
    {
        var state = running;
        if (state is null) return;
        running = null;
        state.UnsubscribeFromFinish(OnStateFinished);
        state.OnEnd();
    }
}
