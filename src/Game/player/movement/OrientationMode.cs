namespace Campfire.Game.Player.Movement;

/// <summary>What the walking character faces.</summary>
public enum OrientationMode
{
    /// <summary>The camera's planar direction.</summary>
    TowardsCamera = 0,

    /// <summary>The direction of the move input.</summary>
    TowardsMovement = 1,
}
