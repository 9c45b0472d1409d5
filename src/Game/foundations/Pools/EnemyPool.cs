namespace Campfire.Game.Foundations;

/// <summary>A pool of enemies of one kind.</summary>
public sealed class EnemyPool
{
    public EnemyType enemyType;
    public Pool pool = new();
}
