using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>A place of the world where animals of one kind come out, and how many of them live there.</summary>
public sealed class EnemySpot
{
    public EnemySpot(Transform point, EnemyType enemyType, int amount)
    {
        Point = point;
        EnemyType = enemyType;
        Amount = amount;
    }

    public Transform Point { get; }

    public EnemyType EnemyType { get; }

    public int Amount { get; }
}
