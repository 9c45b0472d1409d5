/*
 * Drives a CharacterMotor in tests and records what the motor reports back. The constructor hooks
 * the controller to its motor, which then calls the interface methods; UpdateVelocity reads the
 * motor's grounding state to choose between walking, falling and jumping. Tests steer through the
 * settable properties and read the lists afterwards. Nothing here empties those lists, so they
 * cover the controller's whole life.
 */
using System.Numerics;
using Campfire.Engine.Motor;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Tests.Motor;

/// <summary>
/// A plain walker: on stable ground it moves along the ground at <see cref="Speed"/> in the direction of
/// <see cref="MoveInput"/>; in the air it keeps that heading and falls under gravity; it jumps when asked.
/// </summary>
public sealed class TestMovementController : ICharacterController
{
    private readonly CharacterMotor motor;

    public TestMovementController(CharacterMotor motor)
    {
        this.motor = motor;
        motor.CharacterController = this;
    }

    public Vector3 MoveInput { get; set; }

    public float Speed { get; set; } = 6f;

    public Vector3 Gravity { get; set; } = new(0f, -30f, 0f);

    /// <summary>
    /// With the default Gravity of 30 downwards, 10 upwards gives a jump about 10 * 10 / (2 * 30) =
    /// 1.7 m high.
    /// </summary>
    public float JumpSpeed { get; set; } = 10f;

    /// <summary>
    /// Stays set until an update on stable ground uses it, so a request made in the air fires on
    /// landing.
    /// </summary>
    public bool JumpRequested { get; set; }

    public Quaternion? FaceTowards { get; set; }

    public Func<Collider, bool> Collides { get; set; } = _ => true;

    public List<string> Calls { get; } = new();

    public List<(Collider Collider, Vector3 Normal, bool Stable)> MovementHits { get; } = new();

    public List<Collider> GroundHits { get; } = new();

    public List<Collider> Overlaps { get; } = new();

    public void BeforeCharacterUpdate(float deltaTime) => Calls.Add("before");

    public void PostGroundingUpdate(float deltaTime) => Calls.Add("grounding");

    public void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
        Calls.Add("rotation");
        if (FaceTowards is { } wanted) currentRotation = wanted;
    }

    public void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        Calls.Add("velocity");
        var grounding = motor.GroundingStatus;
        if (grounding.IsStableOnGround)
        {
            // The tangent supplies the direction along the slope and the input's length puts the
            // strength back: an input of length 0.5 at Speed 6 walks at 3 m/s.
            currentVelocity = motor.GetDirectionTangentToSurface(MoveInput, grounding.GroundNormal) * MoveInput.Length() * Speed;
        }
        else
        {
            var planar = MoveInput * Speed;
            // X and Z come straight from the input, so no sideways momentum survives in the air;
            // only Y builds up from update to update.
            currentVelocity = new Vector3(planar.X, currentVelocity.Y, planar.Z) + Gravity * deltaTime;
        }

        if (JumpRequested && grounding.IsStableOnGround)
        {
            JumpRequested = false;
            motor.ForceUnground();
            currentVelocity += motor.CharacterUp * JumpSpeed;
        }
    }

    public void AfterCharacterUpdate(float deltaTime) => Calls.Add("after");

    public bool IsColliderValidForCollisions(Collider collider) => Collides(collider);

    public void OnDiscreteCollisionDetected(Collider hitCollider) => Overlaps.Add(hitCollider);

    public void OnGroundHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport) =>
        GroundHits.Add(hitCollider);

    public void OnMovementHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport) =>
        MovementHits.Add((hitCollider, hitNormal, hitStabilityReport.IsStable));

    public void ProcessHitStabilityReport(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, Vector3 atCharacterPosition,
        Quaternion atCharacterRotation, ref HitStabilityReport hitStabilityReport)
    {
    }
}
