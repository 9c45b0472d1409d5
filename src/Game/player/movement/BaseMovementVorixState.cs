using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Animation;
using Campfire.Engine.Motor;
using Campfire.Engine.Physics;

namespace Campfire.Game.Player.Movement;

/// <summary>
/// A movement state: the state controller drives its enter, update and exit, and while it is current the
/// character motor calls it back for rotation, velocity and hits.
/// </summary>
public abstract class BaseMovementVorixState : Behaviour, IVorixState, ICharacterController
{
    public readonly List<Collider> IgnoredColliders = new();

    /// <summary>The animator description this state plays, when it differs from the others' (none: keep the current one).</summary>
    public AnimatorController? m_overrideAnimationController;

    protected VorixStateBlackboard m_blackboard = new();

    /// <summary>Raised for every movement hit while this state is current: (collider, normal, point).</summary>
    public event Action<Collider, Vector3, Vector3>? OnWallHitEvent;

    public CharacterMotor? Motor { get; private set; }

    public VorixInputHolder? InputHolder { get; private set; }

    public VorixStateBlackboard Blackboard => m_blackboard;

    protected Animator? Animator => EngineObject.IsAlive(m_blackboard.Animator) ? m_blackboard.Animator : null;

    /// <summary>Takes its own copy of the blackboard, holding the same references.</summary>
    public void SetBlackboard(VorixStateBlackboard blackboard)
    {
        m_blackboard = new VorixStateBlackboard(blackboard.InputHolder, blackboard.Motor, blackboard.Animator);
        Motor = m_blackboard.Motor;
        InputHolder = m_blackboard.InputHolder;
    }

    public abstract void BeforeCharacterUpdate(float deltaTime);

    public abstract void AfterCharacterUpdate(float deltaTime);

    public virtual bool IsColliderValidForCollisions(Collider collider) =>
        IgnoredColliders.Count == 0 || !IgnoredColliders.Contains(collider);

    public virtual void OnDiscreteCollisionDetected(Collider hitCollider)
    {
    }

    public virtual void OnGroundHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport)
    {
    }

    public virtual void OnMovementHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport) =>
        OnWallHitEvent?.Invoke(hitCollider, hitNormal, hitPoint);

    /// <summary>Becomes the current state: the previous one exits, the animator and the motor are handed over, then this one enters.</summary>
    public virtual void OnSwitchState(BaseMovementVorixState? previous)
    {
        if (previous is not null)
        {
            previous.OnStateExit();
            var animator = Animator;
            if (m_overrideAnimationController is not null && animator is not null && !ReferenceEquals(animator.Controller, m_overrideAnimationController))
            {
                animator.Controller = m_overrideAnimationController;
            }
        }

        if (Motor is not null) Motor.CharacterController = this;
        OnStateEnter();
    }

    public abstract void OnStateEnter();

    public abstract void OnStateUpdate(float dt);

    public abstract void OnStateExit();

    public abstract void UpdateRotation(ref Quaternion currentRotation, float deltaTime);

    public abstract void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime);

    public virtual void PostGroundingUpdate(float deltaTime)
    {
    }

    public virtual void ProcessHitStabilityReport(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, Vector3 atCharacterPosition,
        Quaternion atCharacterRotation, ref HitStabilityReport hitStabilityReport)
    {
    }

    public abstract void SetSpeed(int speed);
}
