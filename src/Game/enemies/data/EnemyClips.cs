namespace Campfire.Game.Enemies;

/// <summary>A kind's clip lengths in seconds, and where in them (0 to 1) the hit and the loot fall.</summary>
public sealed class EnemyClips
{
    public float spawn = 0.6f;
    public float attack = 0.8f;
    public float hit = 0.5f;
    public float death = 1.2f;
    public float drop = 0.6f;
}
