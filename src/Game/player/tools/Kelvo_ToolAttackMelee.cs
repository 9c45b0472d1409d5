using System.Numerics;
using Campfire.Game.Foundations;

namespace Campfire.Game.Player;

/// <summary>
/// A hand tool that strikes the node in front of the player. An action only starts the swing; the hit comes
/// from the swing's animation event, through the player's swing handler.
/// </summary>
public abstract class Kelvo_ToolAttackMelee : ToolBehavior
{
    public const string SwingDown = "Down";

    public override void Initialise(ItemToolData data)
    {
        base.Initialise(data);
        nameAnimInteract = SwingDown;
    }

    public override void OnToolEnabled()
    {
        base.OnToolEnabled();
        ToolChangeEventDefault(1);
    }

    public override void OnToolDisabled()
    {
        base.OnToolDisabled();
        ToolChangeEventDefault(0);
    }

    /// <summary>Starts a swing when the lock is open; the aim point plays no part.</summary>
    public override void OnInteract(Vector3 posClick) => CheckAnimInteract();
}
