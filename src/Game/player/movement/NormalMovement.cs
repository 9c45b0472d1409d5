/*
 * Turns the player's input into the rotation and velocity of the character motor on the ground and
 * in the air. OnStateUpdate reads the input holder once per state update and stores a world-space
 * move vector, a look vector and a pending jump; the motor callbacks then work from those stored
 * fields. UpdateRotation and UpdateVelocity write their results through ref parameters, and
 * AfterCharacterUpdate settles the jump bookkeeping and feeds the animator. UpdateVelocity must
 * run before AfterCharacterUpdate within a step, because the latter reads the jump flag the former
 * sets.
 */
using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Player.Movement;

/// <summary>Walking, running, jumping and falling.</summary>
public sealed class NormalMovement : BaseMovementVorixState
{
    public const string PlanarSpeedParameter = "PlanarSpeed";
    public const string VerticalSpeedParameter = "VerticalSpeed";
    public const string IsGroundedParameter = "Grounded";

    /// <summary>Target ground speed at full input (m/s); the player's walking or sprinting speed.</summary>
    public float MaxStableMoveSpeed = 10f;

    /// <summary>
    /// Rate of an exponential approach, not a speed: at 15 and a step of 0.02 s, 1 - e^-0.3 closes
    /// about 26% of the gap to the target velocity.
    /// </summary>
    public float StableMovementSharpness = 15f;
    public float OrientationSharpness = 10f;
    public OrientationMode OrientationMethod = OrientationMode.TowardsCamera;
    public float MaxAirMoveSpeed = 15f;
    public float AirAccelerationSpeed = 15f;
    public float Drag = 0.1f;

    /// <summary>When true any ground, also too steep to stand on, allows a jump.</summary>
    public bool AllowJumpingWhenSliding;

    public float JumpUpSpeed = 10f;
    public float JumpScalableForwardSpeed = 10f;

    /// <summary>How long a jump press waits for ground (s).</summary>
    public float JumpPreGroundingGraceTime;

    /// <summary>How long after leaving ground a jump is still allowed (s).</summary>
    public float JumpPostGroundingGraceTime;

    public float BonusOrientationSharpness = 10f;

    /// <summary>A turn toward a direction ends once the body faces it this closely (cosine, about 2.5°).</summary>
    public const float FacedDot = 0.999f;
    public Vector3 Gravity = new(0f, -30f, 0f);

    /// <summary>Capsule height while crouched; nothing makes the character crouch.</summary>
    public float CrouchedCapsuleHeight = 1f;

    private Vector3 _moveInputVector;
    private Vector3 _lookInputVector;
    private Vector3 _faceDirection;
    private bool _jumpRequested;
    /// <summary>
    /// Set by a jump and cleared only on a later step with ground to jump from, so the grace time
    /// after leaving ground cannot give a second jump.
    /// </summary>
    private bool _jumpConsumed;
    private bool _jumpedThisFrame;
    private float _timeSinceJumpRequested = float.PositiveInfinity;
    /// <summary>
    /// Zero while there is ground to jump from, then grows by each step's time; compared with
    /// JumpPostGroundingGraceTime.
    /// </summary>
    private float _timeSinceLastAbleToJump;
    /// <summary>
    /// Pushes add up here until the next UpdateVelocity applies the sum and clears it.
    /// </summary>
    private Vector3 _internalVelocityAdd;

    public bool JumpRequested => _jumpRequested;

    public bool JumpedThisFrame => _jumpedThisFrame;

    public Vector3 MoveInputVector => _moveInputVector;

    /// <summary>A velocity added once at the next step (a push).</summary>
    public void AddVelocity(Vector3 velocity) => _internalVelocityAdd += velocity;

    /// <summary>The planar direction the body is turning to while the player does not steer, or zero.</summary>
    public Vector3 FaceDirection => _faceDirection;

    public override void SetSpeed(int speed) => MaxStableMoveSpeed = speed;

    /// <summary>
    /// Turns the body toward a direction on the ground while the player gives no walking input; walking cancels
    /// it. Only a body that faces the way it walks turns: one that faces the camera keeps the camera's way.
    /// </summary>
    public void TurnTowards(Vector3 direction)
    {
        var planar = direction with { Y = 0f };
        // A direction shorter than about a millimetre on the ground has no usable heading, so it
        // clears any pending turn instead of being normalised.
        _faceDirection = OrientationMethod == OrientationMode.TowardsMovement && planar.LengthSquared() > 1e-6f ? Vector3.Normalize(planar) : Vector3.Zero;
    }

    public override void OnStateEnter()
    {
        _lookInputVector = Vector3.Zero;
        _faceDirection = Vector3.Zero;
    }

    public override void OnStateExit()
    {
    }

    public override void OnStateUpdate(float dt)
    {
        var input = InputHolder;
        var motor = Motor;
        if (input is null || motor is null) return;
        // Stick input is relative to the camera; this rotation brings it into world space, so
        // forward on the stick walks away from the camera.
        var cameraRotation = Rotations.LookRotation(input.ExternalPlanarDirection, motor.CharacterUp);
        _moveInputVector = Vector3.Transform(input.moveInputVector, cameraRotation);
        _lookInputVector = OrientationMethod == OrientationMode.TowardsMovement
            ? (_moveInputVector.Length() > 0.00001f ? Vector3.Normalize(_moveInputVector) : Vector3.Zero)
            : input.ExternalPlanarDirection;
        if (_faceDirection != Vector3.Zero)
        {
            // Steering or reaching the direction ends the turn; until then it stands in for the
            // missing look input.
            if (_lookInputVector != Vector3.Zero || Vector3.Dot(motor.CharacterForward, _faceDirection) > FacedDot) _faceDirection = Vector3.Zero;
            else _lookInputVector = _faceDirection;
        }

        if (!input.JumpDown) return;
        _timeSinceJumpRequested = 0f;
        _jumpRequested = true;
        // The press is taken over into _jumpRequested and cleared in the holder, so one press
        // makes one request.
        input.JumpDown = false;
    }

    public override void BeforeCharacterUpdate(float deltaTime)
    {
        if (Motor is null) return;
        Animator?.SetBool(IsGroundedParameter, Motor.GroundingStatus.IsStableOnGround);
    }

    public override void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
        var motor = Motor;
        if (motor is null) return;
        // A zero look vector, as when the player stops steering, skips the turn and the body keeps
        // its heading.
        if (_lookInputVector.LengthSquared() > 0.1f && OrientationSharpness > 0f)
        {
            var smoothed = Mathf.NormalizedOrZero(VorixMath.Slerp(motor.CharacterForward, _lookInputVector, 1f - MathF.Exp(-OrientationSharpness * deltaTime)));
            currentRotation = Rotations.LookRotation(smoothed, motor.CharacterUp);
        }

        // Second stage: eases the body's up axis back to world up, so a tilted body rights itself
        // gradually. The correction multiplies from the left because it is a world-space rotation
        // applied after the current one.
        var currentUp = Vector3.Transform(Vector3.UnitY, currentRotation);
        var smoothedUp = VorixMath.Slerp(currentUp, Vector3.UnitY, 1f - MathF.Exp(-BonusOrientationSharpness * deltaTime));
        currentRotation = Quaternion.Normalize(VorixMath.FromToRotation(currentUp, smoothedUp) * currentRotation);
    }

    public override void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        var motor = Motor;
        if (motor is null) return;
        var grounding = motor.GroundingStatus;
        var up = motor.CharacterUp;
        if (grounding.IsStableOnGround)
        {
            var speed = currentVelocity.Length();
            // Re-aims the velocity along the slope at unchanged speed, so a change of incline does
            // not cost speed.
            currentVelocity = motor.GetDirectionTangentToSurface(currentVelocity, grounding.GroundNormal) * speed;
            var inputRight = Vector3.Cross(_moveInputVector, up);
            // The double cross product lays the input along the slope without changing its
            // heading; its length is put back so that half input gives half speed.
            var reorientedInput = Mathf.NormalizedOrZero(Vector3.Cross(grounding.GroundNormal, inputRight)) * _moveInputVector.Length();
            var target = reorientedInput * MaxStableMoveSpeed;
            currentVelocity = Vector3.Lerp(currentVelocity, target, Mathf.Clamp01(1f - MathF.Exp(-StableMovementSharpness * deltaTime)));
        }
        else
        {
            if (_moveInputVector.LengthSquared() > 0f)
            {
                var added = _moveInputVector * AirAccelerationSpeed * deltaTime;
                var planar = VorixMath.ProjectOnPlane(currentVelocity, up);
                if (planar.Length() < MaxAirMoveSpeed)
                {
                    // Only the part that fits under the limit is added: at 14.9 m/s, a gain of 0.3
                    // straight ahead is cut to 0.1 with the limit at 15.
                    added = Mathf.ClampMagnitude(planar + added, MaxAirMoveSpeed) - planar;
                }
                else if (Vector3.Dot(planar, added) > 0f)
                {
                    // Already at or over the limit, input along the motion is removed; sideways
                    // steering remains, and braking input skips this branch.
                    added = VorixMath.ProjectOnPlane(added, Mathf.NormalizedOrZero(planar));
                }

                // Air input must not push the character up a wall it stands against.
                if (grounding.FoundAnyGround && Vector3.Dot(currentVelocity + added, added) > 0f)
                {
                    // The horizontal part of the ground normal, pointing away from the slope.
                    var obstruction = Mathf.NormalizedOrZero(Vector3.Cross(Vector3.Cross(up, grounding.GroundNormal), up));
                    added = VorixMath.ProjectOnPlane(added, obstruction);
                }

                currentVelocity += added;
            }

            currentVelocity += Gravity * deltaTime;
            // This form of drag only shrinks the velocity and cannot reverse it, however long the
            // step; it also slows the fall.
            currentVelocity *= 1f / (1f + Drag * deltaTime);
        }

        _jumpedThisFrame = false;
        _timeSinceJumpRequested += deltaTime;
        // With a grace time of 0 the second test still passes on the first step after ground was
        // lost, since the timer is then exactly 0.
        if (_jumpRequested && !_jumpConsumed && (CanJumpFromGround() || _timeSinceLastAbleToJump <= JumpPostGroundingGraceTime))
        {
            var jumpDirection = grounding.FoundAnyGround && !grounding.IsStableOnGround ? grounding.GroundNormal : up;
            // Without releasing the ground first, the motor could hold the body down and swallow
            // the jump.
            motor.ForceUnground(0.1f);
            // The vertical velocity is replaced, not added to: falling at 6 m/s, a jump straight
            // up still leaves at 10, not 4.
            currentVelocity += jumpDirection * JumpUpSpeed - VorixMath.Project(currentVelocity, up);
            currentVelocity += _moveInputVector * JumpScalableForwardSpeed;
            _jumpRequested = false;
            _jumpConsumed = true;
            _jumpedThisFrame = true;
        }

        // Applied after the jump, whose removal of vertical velocity would otherwise cancel an
        // upward push.
        if (_internalVelocityAdd.LengthSquared() > 0f)
        {
            currentVelocity += _internalVelocityAdd;
            _internalVelocityAdd = Vector3.Zero;
        }
    }

    public override void AfterCharacterUpdate(float deltaTime)
    {
        var motor = Motor;
        if (motor is null) return;
        // A request that found no ground in time expires here; with a grace time of 0 it lasts a
        // single motor step.
        if (_jumpRequested && _timeSinceJumpRequested > JumpPreGroundingGraceTime) _jumpRequested = false;
        if (CanJumpFromGround())
        {
            // The step that jumps may still report ground, and clearing the flag then would allow
            // another jump at once.
            if (!_jumpedThisFrame) _jumpConsumed = false;
            _timeSinceLastAbleToJump = 0f;
        }
        else
        {
            _timeSinceLastAbleToJump += deltaTime;
        }

        var animator = Animator;
        if (animator is null) return;
        animator.SetFloat(VerticalSpeedParameter, motor.BaseVelocity.Y);
        animator.SetFloat(PlanarSpeedParameter, motor.BaseVelocity.Length());
    }

    private bool CanJumpFromGround()
    {
        // Callers have already checked that Motor is not null.
        var grounding = Motor!.GroundingStatus;
        return AllowJumpingWhenSliding ? grounding.FoundAnyGround : grounding.IsStableOnGround;
    }
}
