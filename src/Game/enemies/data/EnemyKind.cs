using Campfire.Game.Foundations;
using Campfire.Game.World;

namespace Campfire.Game.Enemies;

/// <summary>One enemy kind's template: its behaviour, figure, body size, clips and drop table.</summary>
public sealed class EnemyKind
{
    public EnemyType enemyType;
    public EnemyBehaviour behaviour;
    public string figure = "";

    /// <summary>The body's radius and height, for its collider and where its health bar floats.</summary>
    public float radius = 0.5f;

    public float height = 1f;
    public EnemyClips clips = new();
    public ResourceNode[] resourceDrop = Array.Empty<ResourceNode>();
}
