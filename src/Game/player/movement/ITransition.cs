namespace Campfire.Game.Player.Movement;

/// <summary>An edge of the movement state graph: where to go, and when.</summary>
public interface ITransition
{
    BaseMovementVorixState To { get; }

    IPredicate Predicate { get; }
}
