using Campfire.Engine;

namespace Campfire.Game.World;

/// <summary>The base of every building standing in the world; the world initialises each when it loads.</summary>
public abstract class Kelvo_BaseBuilding : Behaviour, IWorldInit
{
    public virtual void Init()
    {
    }
}
