using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>
/// The part of a tree node the map works with: whether a felled tree is replanted at dawn, and starting a planted
/// tree's growth. The tree calls <see cref="Kelvo_WorldBehavior.CompleteTree"/> when it dies.
/// </summary>
public interface IMapTree
{
    Transform Transform { get; }

    /// <summary>A felled tree is remembered and a growing tree planted at its spot at the next dawn.</summary>
    bool Restore { get; set; }

    /// <summary>Alive and upright: not felled and not yet back in its pool.</summary>
    bool Standing { get; }

    /// <summary>Starts the growth of a freshly planted tree.</summary>
    void Plant();
}
