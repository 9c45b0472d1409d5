using System.Numerics;

namespace Campfire.Game.Enemies;

/// <summary>An arrow taken from the enemy-arrow pool and shot at the player by an archer.</summary>
public interface IEnemyArrow
{
    void SetData(Kelvo_BaseEnemy shooter, Vector3 posFrom);
}
