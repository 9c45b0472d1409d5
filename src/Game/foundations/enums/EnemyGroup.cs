namespace Campfire.Game.Foundations;

/// <summary>The registry an enemy is counted in.</summary>
public enum EnemyGroup
{
    Normal = 0,
    Building = 1,
    Campfire = 2,
}
