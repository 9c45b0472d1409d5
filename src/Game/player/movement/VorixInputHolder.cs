using System.Numerics;

namespace Campfire.Game.Player.Movement;

/// <summary>
/// The movement intent handed from the brain to the movement states. The brain only ever raises
/// <see cref="JumpDown"/>; the state that turns it into a jump clears it, so an on-screen press survives frames
/// in which no state reads it.
/// </summary>
public sealed class VorixInputHolder
{
    /// <summary>Move intent in the input frame: x right, z forward, y always 0, length at most 1.</summary>
    public Vector3 moveInputVector;

    /// <summary>The camera's forward flattened onto the ground plane (not normalised); zero without a reference.</summary>
    public Vector3 ExternalPlanarDirection;

    public bool JumpDown;

    public bool CrouchDown;

    public bool CrouchUp;
}
