namespace Campfire.Game.Player.Movement;

/// <summary>The condition of a movement transition.</summary>
public interface IPredicate
{
    bool Evaluate();
}
