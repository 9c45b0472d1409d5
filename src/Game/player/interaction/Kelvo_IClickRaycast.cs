using Campfire.Engine.Physics;

namespace Campfire.Game.Player;

/// <summary>Anything the tap ray can pick: taken into the inventory, carried on a joint, or dropped.</summary>
public interface Kelvo_IClickRaycast
{
    /// <summary>Picks it up into the inventory.</summary>
    void HoldObj();

    /// <summary>Carries it on the joint of <paramref name="rigidHold"/>.</summary>
    void HoldObj(Rigidbody rigidHold);

    /// <summary>Lets it go where it is.</summary>
    void ThrowObj();
}
