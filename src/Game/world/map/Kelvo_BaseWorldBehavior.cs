using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>A built world: where the player is placed after a load and after falling out of the map.</summary>
public class Kelvo_BaseWorldBehavior : Behaviour
{
    public Transform? spawnPoint;

    public Transform? SpawnPoint => spawnPoint;
}
