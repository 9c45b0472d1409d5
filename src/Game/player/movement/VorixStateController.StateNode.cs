namespace Campfire.Game.Player.Movement;

public partial class VorixStateController
{
    /// <summary>A state of the graph with its outgoing transitions, kept in the order they were added.</summary>
    public sealed class StateNode
    {
        private readonly List<ITransition> _transitions = new();

        public StateNode(BaseMovementVorixState state) => State = state;

        public BaseMovementVorixState State { get; }

        public IReadOnlyList<ITransition> Transitions => _transitions;

        public void AddTransition(BaseMovementVorixState to, IPredicate predicate) => _transitions.Add(new VorixTransition(to, predicate));
    }
}
