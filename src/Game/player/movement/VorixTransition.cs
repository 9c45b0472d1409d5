/*
 * Pairs a target state with its condition; the source state is the StateNode that lists it.
 */
namespace Campfire.Game.Player.Movement;

public sealed class VorixTransition : ITransition
{
    public VorixTransition(BaseMovementVorixState to, IPredicate predicate)
    {
        To = to;
        Predicate = predicate;
    }

    public BaseMovementVorixState To { get; }

    public IPredicate Predicate { get; }
}
