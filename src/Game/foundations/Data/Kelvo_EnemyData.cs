namespace Campfire.Game.Foundations;

/// <summary>The ordinary enemies' rows and the night boss's own row.</summary>
public sealed class Kelvo_EnemyData
{
    public EnemyData[] enemies = Array.Empty<EnemyData>();
    public EnemyData boss = new();
}
