using System.Numerics;

namespace Campfire.Game.Player;

/// <summary>The current world as the player needs it.</summary>
public interface IPlayerWorld
{
    /// <summary>Where a player who fell out of the world comes back; null while no world is built.</summary>
    Vector3? SpawnPoint { get; }
}
