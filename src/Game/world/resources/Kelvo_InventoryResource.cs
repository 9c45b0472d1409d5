using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>An item that enters the inventory bar when taken: wood, metal, skins, seeds and food.</summary>
public abstract class Kelvo_InventoryResource : Kelvo_BaseResource
{
    protected override void OnEnable()
    {
        base.OnEnable();
        // A pool's fresh copy is enabled once as it is made, before the pool hands it out: only copies out count.
        if (insPool && Kelvo_ObjectPool.Instance?.IsOut(GameObject) == true) GroundItems.Enter(this);
    }

    protected override void OnDisable()
    {
        GroundItems.Leave(this);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        GroundItems.Leave(this);
        base.OnDestroy();
    }
}
