using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;

namespace Campfire.Game.Player.Movement;

/// <summary>
/// Climbing a truss: pushing toward it climbs up, pushing away climbs down, sideways barely moves; the facing is
/// frozen. The climb ends over the top, off the bottom (standing and pushing away), or with a jump.
/// </summary>
public sealed class TrussClimbing : BaseMovementVorixState
{
    public const string VerticalSpeedParameter = "VerticalSpeed";
    public const string IsBlimbingParameter = "IsClimbing";

    /// <summary>Pushing away from the truss by more than this (degrees) while standing on ground leaves it.</summary>
    public const float LeaveAngle = 125f;

    /// <summary>The layers of climbable trusses.</summary>
    public int m_trussLayer;

    /// <summary>How fast the climbing velocity reaches its target (m/s²).</summary>
    public float m_verticalAcceleration = 20f;

    private Vector3 _moveInputVector;
    private float m_climbSpeed;
    private LadderState m_ladderState;
    private float m_prevY;
    private RaycastHit m_hit;
    private float m_debugCos = 1f;
    private bool _jumpRequested;

    /// <summary>The truss being climbed; only a box collider can be one.</summary>
    public BoxCollider? CurrentTruss { get; set; }

    public float ClimbSpeed => m_climbSpeed;

    public LadderState LadderState => m_ladderState;

    /// <summary>The angle in degrees between the planar facing and the move input (1 with no input).</summary>
    public float InputAngle => m_debugCos;

    public RaycastHit LastHit => m_hit;

    public override void SetSpeed(int speed) => m_climbSpeed = speed;

    public override void OnStateEnter()
    {
        m_debugCos = 1f;

        // Top or bottom is judged against where this climb began.
        if (Motor is not null) m_prevY = Motor.TransientPosition.Y;
        Animator?.SetBool(IsBlimbingParameter, true);
    }

    public override void OnStateUpdate(float dt)
    {
        var input = InputHolder;
        var motor = Motor;
        if (input is null || motor is null) return;
        _moveInputVector = Vector3.Transform(input.moveInputVector, Rotations.LookRotation(input.ExternalPlanarDirection, motor.CharacterUp));

        // The press stays raised: once off the truss the walking state takes it as a jump.
        if (input.JumpDown) _jumpRequested = true;
    }

    public override void BeforeCharacterUpdate(float deltaTime)
    {
    }

    public override void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
    }

    public override void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        var motor = Motor;
        if (motor is null) return;
        var forward = motor.CharacterForward;
        var planarFacing = new Vector3(forward.X, 0f, forward.Z);
        var angle = VorixMath.Angle(planarFacing, _moveInputVector);
        m_debugCos = angle;
        var climb = MathF.Cos(angle * Rotations.Deg2Rad);
        if (_moveInputVector.Length() <= 0.01f)
        {
            m_debugCos = 1f;
            climb = 0f;
        }
        else if (climb > 0.01f && motor.GroundingStatus.FoundAnyGround)
        {
            motor.ForceUnground(0.1f);
        }

        var target = motor.CharacterUp * (climb * m_climbSpeed);
        currentVelocity = Mathf.MoveTowards(currentVelocity, target, m_verticalAcceleration * deltaTime);
    }

    public override void AfterCharacterUpdate(float deltaTime)
    {
        if (Motor is null) return;
        Animator?.SetFloat(VerticalSpeedParameter, Motor.BaseVelocity.Y);
    }

    /// <summary>Whether the climb ends this frame; on the way it may move the climb onto a neighbouring truss.</summary>
    public bool CheckExit()
    {
        var motor = Motor;
        if (motor is null || _jumpRequested) return Leave();
        var position = motor.TransientPosition;
        var lift = Vector3.UnitY * 0.03f;
        var feet = position + lift;
        var head = position + motor.CharacterTransformToCapsuleTop + lift;
        var reach = motor.CapsuleRadius + 0.1f;
        var forward = motor.CharacterForward;
        var along = Mathf.NormalizedOrZero(forward);

        if (CurrentTruss is not null && (CastTruss(feet, along, reach) || CastTruss(head, along, reach)))
        {
            // Standing on ground and pushing away is always the bottom, whatever the motor's skin did to the height.
            return motor.GroundingStatus.IsStableOnGround && m_debugCos > LeaveAngle && Leave(LadderState.LEAVING_BOTTOM);
        }

        var world = PhysicsWorld.Current;
        if (world.Raycast(feet, forward, out var hit, reach, m_trussLayer) || world.Raycast(head, forward, out hit, reach, m_trussLayer))
        {
            m_hit = hit;
            CurrentTruss = hit.Collider as BoxCollider;
            m_prevY = position.Y;
            return false;
        }

        return Leave();
    }

    public override void OnStateExit()
    {
        var motor = Motor;
        if (motor is not null)
        {
            var forward = motor.CharacterForward;
            if (_jumpRequested)
            {
                motor.BaseVelocity = forward * -2f;
                _jumpRequested = false;
            }
            else if (m_ladderState == LadderState.LEAVING_TOP && CurrentTruss is not null && EngineObject.IsAlive(CurrentTruss))
            {
                var position = motor.TransientPosition;
                var top = CurrentTruss.ClosestPoint(position);
                motor.SetPosition(new Vector3(position.X + forward.X * 0.2f, top.Y + 0.01f + forward.Y * 0.2f, position.Z + forward.Z * 0.2f));
                motor.BaseVelocity = forward;
            }
        }

        Animator?.SetBool(IsBlimbingParameter, false);
    }

    private bool CastTruss(Vector3 origin, Vector3 direction, float reach)
    {
        if (!CurrentTruss!.Raycast(new Ray(origin, direction), out var hit, reach)) return false;
        m_hit = hit;
        return true;
    }

    private bool Leave(LadderState? state = null)
    {
        var y = Motor?.TransientPosition.Y ?? m_prevY;
        m_ladderState = state ?? (y > m_prevY ? LadderState.LEAVING_TOP : LadderState.LEAVING_BOTTOM);
        m_prevY = y;
        return true;
    }
}
