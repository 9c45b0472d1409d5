using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>
/// Moves its object by velocity and gravity against the world's solid colliders, using the colliders on its
/// object and its children. A kinematic body is moved only by code (transform or <see cref="MovePosition"/>)
/// and ignores gravity and forces. A body that has rested on the ground for half a second sleeps (costs nothing)
/// until a force, a new velocity, a move by code or the removal of a collider beside it wakes it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>Frames of rest on the ground after which a body sleeps.</summary>
    internal const int SleepAfterFrames = 30;

    private List<Collider> colliders = new();
    private Vector3 pendingAcceleration;
    private Vector3 velocity;
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;

    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(1e-4f, value);
    }

    /// <summary>Air drag: the velocity is divided by (1 + drag x dt) each step.</summary>
    public float Drag { get; set; }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            if (useGravity != value) WakeUp();
            useGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic != value) WakeUp();
            isKinematic = value;
        }
    }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            if (value != velocity) WakeUp();
            velocity = value;
        }
    }

    public bool IsSleeping => RestFrames >= SleepAfterFrames;

    /// <summary>Consecutive steps spent resting on the ground.</summary>
    internal int RestFrames { get; set; }

    /// <summary>True when the last step left the body resting on a surface that faces up.</summary>
    public bool IsTouchingGround { get; internal set; }

    public Vector3 Position => Transform.Position;

    internal IReadOnlyList<Collider> Colliders => colliders;

    public void WakeUp() => RestFrames = 0;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>The velocity left by a step, without waking the body.</summary>
    internal void SetStepVelocity(Vector3 value) => velocity = value;

    internal Vector3 TakePendingAcceleration()
    {
        var taken = pendingAcceleration;
        pendingAcceleration = Vector3.Zero;
        return taken;
    }

    internal void AttachCollider(Collider collider)
    {
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    internal void DetachCollider(Collider collider) => colliders.Remove(collider);

    protected internal override void OnEnable()
    {
        PhysicsWorld.Current.Register(this);
        foreach (var collider in GetComponentsInChildren<Collider>())
        {
            if (collider.Proxy is not null) collider.RefreshAttachment();
        }
    }

    protected internal override void OnDisable()
    {
        if (App.HasCurrent) App.Current.GetModule<PhysicsWorld>()?.Unregister(this);
        foreach (var collider in colliders.ToArray()) collider.AttachTo(null);
        colliders.Clear();
        pendingAcceleration = Vector3.Zero;
    }

    internal override void ResetCloneState()
    {
        colliders = new List<Collider>();
        pendingAcceleration = Vector3.Zero;
        IsTouchingGround = false;
        RestFrames = 0;
    }
}
