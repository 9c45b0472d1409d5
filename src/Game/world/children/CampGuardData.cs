using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>A group of guards of one kind, standing at an offset from their camp's centre (camp's own axes, +z toward the fire).</summary>
public sealed class CampGuardData
{
    public EnemyType enemyType = EnemyType.NativeMelee;
    public int amount = 1;
    public float x;
    public float z;
}
