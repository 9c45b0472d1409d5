namespace Campfire.Game.Enemies;

/// <summary>The moments of an enemy's clips that its behaviour answers.</summary>
public enum EnemyAnimationEventType
{
    SpawnEnded = 0,
    Hit = 1,
    HitEnded = 2,
    PlaySpawnParticle = 3,
    DropResourcesOnDeath = 4,
    PlayDeathParticle = 5,
}
