using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Logging;
using Campfire.Engine.Physics;

namespace Campfire.Game.Player.Movement;

/// <summary>
/// Wires the player's movement graph: walking to death and back, walking to climbing when a wall hit faces a
/// truss, climbing back to walking when the climb ends; and reports a touch of a kill block as a death.
/// </summary>
public class StateMachineInitializer : Behaviour
{
    /// <summary>A wall hit counts as a truss only while facing it closer than this (degrees).</summary>
    public const float FacingAngle = 30f;

    public const string OutOfMapCause = "out_map";

    public VorixStateController? StateController;
    public NormalMovement? m_normalMovement;
    public TrussClimbing? m_trussClimbing;
    public DeathState? m_deathState;

    protected VorixStateBlackboard? m_blackboard;
    protected bool m_canClimb;
    protected bool m_isDead;
    private Action<string>? _onDie;
    private bool _wired;

    public bool IsDead => m_isDead;

    /// <summary>Whether a qualifying wall hit is waiting to start a climb.</summary>
    public bool ClimbPending => m_canClimb;

    /// <summary>Takes the death handler; the kit calls it with "out_map" at a kill block.</summary>
    public void Init(Action<string> onDie) => _onDie = onDie;

    public void Die() => m_isDead = true;

    public void Revive() => m_isDead = false;

    /// <summary>Answers a pending climb and clears it.</summary>
    public bool CanClimb()
    {
        if (!m_canClimb) return false;
        m_canClimb = false;
        return true;
    }

    /// <summary>Subscribes the hit checks and adds the transitions, once, before the controller's first frame.</summary>
    public void Wire()
    {
        if (_wired || StateController is null || m_normalMovement is null || m_trussClimbing is null || m_deathState is null) return;
        _wired = true;
        m_blackboard = StateController.m_blackboard;
        m_normalMovement.OnWallHitEvent += CheckTruss;
        m_normalMovement.OnWallHitEvent += CheckKillblock;
        var climbing = m_trussClimbing;
        StateController.AddTransition(m_normalMovement, m_deathState, new FuncPredicate(() => m_isDead));
        StateController.AddTransition(m_deathState, m_normalMovement, new FuncPredicate(() => !m_isDead));
        StateController.AddTransition(m_normalMovement, m_trussClimbing, new FuncPredicate(CanClimb));
        StateController.AddTransition(m_trussClimbing, m_normalMovement, new FuncPredicate(climbing.CheckExit));
    }

    /// <summary>A wall hit while walking: a truss faced within 30 degrees raises a climb, anything else clears it.</summary>
    public void CheckTruss(Collider collider, Vector3 normal, Vector3 point)
    {
        if (normal.Y > 0.5f || m_trussClimbing is null) return;
        var motor = m_blackboard?.Motor ?? m_normalMovement?.Motor;
        var onTrussLayer = (m_trussClimbing.m_trussLayer & (1 << (collider.Layer & 31))) != 0;
        var facing = motor is not null && VorixMath.Angle(motor.CharacterForward, -normal) < FacingAngle;
        m_canClimb = onTrussLayer && facing;
        if (!m_canClimb) return;
        Log.Info("Hit Truss");
        m_trussClimbing.CurrentTruss = collider as BoxCollider;
    }

    public void CheckKillblock(Collider collider, Vector3 normal, Vector3 point)
    {
        if (m_isDead || m_deathState is null || !collider.CompareTag(m_deathState.m_killTag)) return;
        _onDie?.Invoke(OutOfMapCause);
    }

    protected override void Start() => Wire();

    protected override void OnDestroy()
    {
        if (m_normalMovement is null) return;
        m_normalMovement.OnWallHitEvent -= CheckTruss;
        m_normalMovement.OnWallHitEvent -= CheckKillblock;
    }
}
