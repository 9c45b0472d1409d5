namespace Campfire.Game.Foundations;

public abstract partial class AbstractStateMachine<T>
{
    /// <summary>A state object with its transitions, tested in list order.</summary>
    public sealed class StateCase
    {
        public StateCase(IStateBehavior state, List<StateTransition<T>> transitions)
        {
            this.state = state;
            this.transitions = transitions;
        }

        public IStateBehavior state;

        public List<StateTransition<T>> transitions;
    }
}
