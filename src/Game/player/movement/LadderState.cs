namespace Campfire.Game.Player.Movement;

/// <summary>How a climb ended: still climbing, over the top, or off the bottom.</summary>
public enum LadderState
{
    CLIMBING = 0,
    LEAVING_TOP = 1,
    LEAVING_BOTTOM = 2,
}
