namespace Campfire.Game.Foundations;

/// <summary>A test that, when it passes, names the next state.</summary>
public sealed class StateTransition<T>
    where T : struct, Enum
{
    private readonly TransitionEvaluator<T> evaluate;

    public StateTransition(TransitionEvaluator<T> evaluate, StateTransitionType transitionType)
    {
        this.evaluate = evaluate;
        TransitionType = transitionType;
    }

    public StateTransitionType TransitionType { get; }

    public bool Evaluate(out T nextState) => evaluate(out nextState);
}
