using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>
/// The base of every collider: a shape on its object's transform, on its object's layer. Enabled colliders
/// on active objects are in the physics world: queries find them and triggers report contacts with them.
/// </summary>
public abstract class Collider : Behaviour
{
    private Rigidbody? attachedRigidbody;
    private bool isTrigger;
    private Vector3 center;

    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Proxy?.World.TriggerFlagChanged(Proxy);
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>The enabled rigid body on this object or the nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody => attachedRigidbody;

    /// <summary>The world-space box around the shape, from the transform as it is now.</summary>
    public Bounds Bounds => GetWorldShape().Bounds;

    internal ColliderProxy? Proxy { get; set; }

    /// <summary>The nearest point of the shape to <paramref name="position"/>; the position itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var shape = GetWorldShape();
        return ShapeMath.ClosestPoint(shape, position);
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var shape = GetWorldShape();
        if (ray.Direction != Vector3.Zero && ShapeMath.Raycast(shape, ray.Origin, ray.Direction, maxDistance, out var distance, out var normal))
        {
            hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
            return true;
        }

        hit = default;
        return false;
    }

    internal abstract WorldShape GetWorldShape();

    /// <summary>Re-files the collider after a change of its size or shape.</summary>
    private protected void ShapeChanged()
    {
        if (Proxy is { } proxy) proxy.World.MarkMoved(proxy);
    }

    internal void AttachTo(Rigidbody? body)
    {
        if (ReferenceEquals(attachedRigidbody, body)) return;
        attachedRigidbody?.DetachCollider(this);
        attachedRigidbody = body;
        body?.AttachCollider(this);
    }

    internal void RefreshAttachment()
    {
        var body = GetComponentInParent<Rigidbody>();
        AttachTo(body is { IsEnabledState: true } ? body : null);
    }

    protected internal override void OnEnable()
    {
        RefreshAttachment();
        PhysicsWorld.Current.Register(this);
    }

    protected internal override void OnDisable()
    {
        AttachTo(null);
        if (Proxy is not null && App.HasCurrent) App.Current.GetModule<PhysicsWorld>()?.Unregister(this);
        Proxy = null;
    }

    internal override void ResetCloneState()
    {
        attachedRigidbody = null;
        Proxy = null;
    }

    /// <summary>The largest absolute scale component, used for radii.</summary>
    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
