using System.Numerics;

namespace Campfire.Game.Player;

/// <summary>
/// An item gathered in the world and held in the hand (food, seeds, coins, ammunition boxes, keys, metal, skins,
/// wood). It takes the "Interact" pose while held; a tap on the world does nothing with it.
/// </summary>
public class Kelvo_ToolNormal : ToolBehavior
{
    /// <summary>An item's saved value counts copies, not levels: every count shows the item's one model.</summary>
    protected override int ModelLevel => 0;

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

    public override void OnInteract(Vector3 posClick)
    {
    }
}
