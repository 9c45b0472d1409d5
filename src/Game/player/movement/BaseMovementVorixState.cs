using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Physics;

namespace Campfire.Game.Player.Movement;

/// <summary>
/// A movement state: the state controller drives its enter, update and exit, and while it is current the
/// character motor calls it back for rotation, velocity and hits.
/// </summary>
public abstract class BaseMovementVorixState : Behaviour, IVorixState
{
    public readonly List<Collider> IgnoredColliders = new();

    protected VorixStateBlackboard m_blackboard = new();

    /// <summary>Raised for every movement hit while this state is current: (collider, normal, point).</summary>
    public event Action<Collider, Vector3, Vector3>? OnWallHitEvent;

    public VorixInputHolder? InputHolder { get; private set; }

    public VorixStateBlackboard Blackboard => m_blackboard;

    /// <summary>Takes its own copy of the blackboard, holding the same references.</summary>
    public void SetBlackboard(VorixStateBlackboard blackboard)
    {
        m_blackboard = new VorixStateBlackboard(blackboard.InputHolder);
        InputHolder = m_blackboard.InputHolder;
    }

    public virtual bool IsColliderValidForCollisions(Collider collider) =>
        IgnoredColliders.Count == 0 || !IgnoredColliders.Contains(collider);

    public virtual void OnMovementHit(Collider collider, Vector3 normal, Vector3 point) =>
        OnWallHitEvent?.Invoke(collider, normal, point);

    /// <summary>Becomes the current state: the previous one exits, then this one takes the motor and enters.</summary>
    public virtual void OnSwitchState(BaseMovementVorixState? previous)
    {
        previous?.OnStateExit();
        OnStateEnter();
    }

    public abstract void OnStateEnter();

    public abstract void OnStateUpdate(float dt);

    public abstract void OnStateExit();

    public abstract void SetSpeed(int speed);
}
