namespace Campfire.Game.Foundations;

/// <summary>The stats of one enemy kind before the day log makes it stronger.</summary>
public sealed class EnemyData
{
    public EnemyType enemyType;
    public int hp;
    public int dmg;
    public float baseSpeed;
    public float rangeAttack;

    /// <summary>Extra reach added to <see cref="rangeAttack"/> when a hit lands.</summary>
    public float offset;
}
