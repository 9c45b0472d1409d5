using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Motor;

/// <summary>
/// The one object a <see cref="CharacterMotor"/> calls back on each of its steps (for the player, the current
/// movement state). Order within a step: <see cref="BeforeCharacterUpdate"/>, ground probing (with
/// <see cref="ProcessHitStabilityReport"/> and <see cref="OnGroundHit"/>), <see cref="PostGroundingUpdate"/>,
/// <see cref="UpdateRotation"/>, <see cref="UpdateVelocity"/>, the move (with <see cref="OnMovementHit"/> for
/// each obstacle met), <see cref="AfterCharacterUpdate"/>.
/// </summary>
public interface ICharacterController
{
    void BeforeCharacterUpdate(float deltaTime);

    void PostGroundingUpdate(float deltaTime);

    /// <summary>Sets the character's rotation for this step.</summary>
    void UpdateRotation(ref Quaternion currentRotation, float deltaTime);

    /// <summary>Sets the character's velocity for this step; the motor then moves by it and slides along what it meets.</summary>
    void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime);

    void AfterCharacterUpdate(float deltaTime);

    /// <summary>False makes the motor pass through the collider.</summary>
    bool IsColliderValidForCollisions(Collider collider);

    /// <summary>The motor found itself overlapping a collider at the start of a step and pushed out of it.</summary>
    void OnDiscreteCollisionDetected(Collider hitCollider);

    /// <summary>Ground found under the character by the probe at the start of the step.</summary>
    void OnGroundHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport);

    /// <summary>An obstacle met while moving (a wall, a slope, the ground when landing).</summary>
    void OnMovementHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport);

    /// <summary>A chance to overrule whether a surface counts as stable ground, before the motor acts on it.</summary>
    void ProcessHitStabilityReport(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, Vector3 atCharacterPosition,
        Quaternion atCharacterRotation, ref HitStabilityReport hitStabilityReport);
}
