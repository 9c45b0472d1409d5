using Campfire.Game.Foundations;

namespace Campfire.Game.Enemies;

/// <summary>A spot of the world layout where animals of one kind live, and how many.</summary>
public sealed class EnemySpawnData
{
    public string spot = "";
    public EnemyType enemyType;
    public int amount = 1;
}
