using Campfire.Engine;
using Campfire.Game.World;

namespace Campfire.Game.Tests.World;

/// <summary>A tree node stand-in: records plantings and can be felled.</summary>
internal sealed class FakeTree : Behaviour, IMapTree
{
    public bool Restore { get; set; }

    public bool Standing { get; set; } = true;

    /// <summary>Where a planting is reported, when a test follows the order of the dawn's work.</summary>
    public WorldProbe? Journal;

    public int PlantCount { get; private set; }

    public void Plant()
    {
        PlantCount++;
        Journal?.Record("Plant");
    }

    /// <summary>Falls the way a real tree does: tells the world, stays in the scene until its return.</summary>
    public void Fell(Kelvo_WorldBehavior world, bool byPlayer)
    {
        Standing = false;
        world.CompleteTree(this, Restore, byPlayer);
    }
}
