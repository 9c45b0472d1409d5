using System.Numerics;
using Campfire.Engine.Physics;

namespace Campfire.Engine.Motor;

/// <summary>
/// A kinematic capsule that walks its object through the world's solid colliders. Each frame (after Update,
/// by the scaled frame time) it asks its <see cref="CharacterController"/> for a rotation and a velocity,
/// sweeps the capsule along the velocity, slides along walls and boxes, and keeps to the ground on slopes up to
/// <see cref="MaxStableSlopeAngle"/>. Steeper surfaces are walls: it can slide down them, never walk up them.
/// The object's position is the bottom of the capsule.
/// </summary>
public sealed class CharacterMotor : Behaviour
{
    /// <summary>The gap the capsule keeps from what it touches, so it starts each sweep clear.</summary>
    public const float SkinWidth = 0.01f;

    /// <summary>How far below the feet ground is looked for while airborne.</summary>
    public const float GroundProbeDistance = 0.05f;

    private const int MaxSlideIterations = 6;
    private const float LongestStep = 1f / 30f;

    private List<Collider> overlapping = new();
    private CapsuleCollider? capsule;
    private float capsuleRadius = 0.5f;
    private float capsuleHeight = 2f;
    private float capsuleYOffset = 1f;
    private float ungroundTime;
    private bool ungroundedThisStep;

    /// <summary>The callbacks this motor drives; for the player, its current movement state.</summary>
    public ICharacterController? CharacterController { get; set; }

    /// <summary>Steepest slope, in degrees from the character's up, that counts as ground.</summary>
    public float MaxStableSlopeAngle { get; set; } = 60f;

    /// <summary>Layers that can be stood on; other layers are walls whatever their angle.</summary>
    public int StableGroundLayers { get; set; } = LayerMask.Everything;

    /// <summary>Layers the capsule collides with (triggers never block it).</summary>
    public int CollidableLayers { get; set; } = LayerMask.Everything;

    /// <summary>How far down the motor keeps hold of stable ground it was standing on (slopes going down, small steps).</summary>
    public float GroundSnapDistance { get; set; } = 0.5f;

    /// <summary>The velocity of the last step, as left by the controller and the slides.</summary>
    public Vector3 BaseVelocity { get; set; }

    public CharacterGroundingReport GroundingStatus { get; private set; } = new() { GroundNormal = Vector3.UnitY };

    /// <summary>The grounding of the step before.</summary>
    public CharacterGroundingReport LastGroundingStatus { get; private set; } = new() { GroundNormal = Vector3.UnitY };

    /// <summary>True while <see cref="ForceUnground"/> keeps the motor off the ground.</summary>
    public bool MustUnground => ungroundTime > 0f || ungroundedThisStep;

    public CapsuleCollider Capsule => capsule ??= GetComponent<CapsuleCollider>() ?? CreateCapsule();

    public float CapsuleRadius => capsuleRadius;

    public float CapsuleHeight => capsuleHeight;

    /// <summary>Height of the capsule's centre above the object's position.</summary>
    public float CapsuleYOffset => capsuleYOffset;

    public Vector3 TransientPosition => Transform.Position;

    public Quaternion TransientRotation => Transform.Rotation;

    public Vector3 CharacterUp => Transform.Up;

    public Vector3 CharacterForward => Transform.Forward;

    public Vector3 CharacterRight => Transform.Right;

    /// <summary>From the object's position to the capsule's centre, in world space.</summary>
    public Vector3 CharacterTransformToCapsuleCenter => CharacterUp * capsuleYOffset;

    /// <summary>From the object's position to the top of the capsule, in world space.</summary>
    public Vector3 CharacterTransformToCapsuleTop => CharacterUp * (capsuleYOffset + capsuleHeight * 0.5f);

    /// <summary>From the object's position to the bottom of the capsule, in world space.</summary>
    public Vector3 CharacterTransformToCapsuleBottom => CharacterUp * (capsuleYOffset - capsuleHeight * 0.5f);

    public void SetCapsuleDimensions(float radius, float height, float yOffset)
    {
        capsuleRadius = MathF.Max(0.01f, radius);
        capsuleHeight = MathF.Max(capsuleRadius * 2f, height);
        capsuleYOffset = yOffset;
        ApplyCapsule(Capsule);
    }

    /// <summary>Keeps the motor off the ground for <paramref name="time"/> seconds, from this step on (a jump).</summary>
    public void ForceUnground(float time = 0.1f)
    {
        ungroundTime = MathF.Max(ungroundTime, time);
        ungroundedThisStep = true;
    }

    /// <summary>Places the character at once, without sweeping (a teleport).</summary>
    public void SetPosition(Vector3 position, bool bypassInterpolation = true) => Transform.Position = position;

    public void SetRotation(Quaternion rotation, bool bypassInterpolation = true) => Transform.Rotation = rotation;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation, bool bypassInterpolation = true) =>
        Transform.SetPositionAndRotation(position, rotation);

    /// <summary>The direction along a surface that keeps <paramref name="direction"/>'s heading (its length is 1, or 0).</summary>
    public Vector3 GetDirectionTangentToSurface(Vector3 direction, Vector3 surfaceNormal)
    {
        var right = Vector3.Cross(direction, CharacterUp);
        return Mathf.NormalizedOrZero(Vector3.Cross(surfaceNormal, right));
    }

    public bool IsStableOnNormal(Vector3 normal)
    {
        var cosine = Vector3.Dot(Vector3.Normalize(normal), CharacterUp);
        return cosine >= MathF.Cos((MaxStableSlopeAngle + 0.01f) * Rotations.Deg2Rad);
    }

    /// <summary>Runs the motor for <paramref name="deltaTime"/> seconds, in steps of at most 1/30 s.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        var steps = Math.Max(1, (int)MathF.Ceiling(deltaTime / LongestStep));
        for (var i = 0; i < steps; i++) Step(deltaTime / steps);
    }

    /// <summary>Takes the capsule collider already on the object (and its size), or adds one of the motor's size.</summary>
    protected internal override void Awake()
    {
        var existing = GetComponent<CapsuleCollider>();
        if (existing is null)
        {
            capsule = CreateCapsule();
            return;
        }

        capsule = existing;
        capsuleRadius = MathF.Max(0.01f, existing.Radius);
        capsuleHeight = MathF.Max(capsuleRadius * 2f, existing.Height);
        capsuleYOffset = existing.Center.Y;
        ApplyCapsule(existing);
    }

    protected internal override void OnEnable() => CharacterMotorSystem.Current.Add(this);

    protected internal override void OnDisable()
    {
        if (App.HasCurrent) App.Current.GetModule<CharacterMotorSystem>()?.Remove(this);
    }

    internal override void ResetCloneState()
    {
        overlapping = new List<Collider>();
        capsule = null;
        ungroundTime = 0f;
        ungroundedThisStep = false;
    }

    private void Step(float deltaTime)
    {
        var controller = CharacterController;
        ungroundedThisStep = false;
        controller?.BeforeCharacterUpdate(deltaTime);
        ResolveOverlaps(controller);

        LastGroundingStatus = GroundingStatus;
        if (ungroundTime > 0f)
        {
            ungroundTime = MathF.Max(0f, ungroundTime - deltaTime);
            GroundingStatus = new CharacterGroundingReport { GroundNormal = CharacterUp };
        }
        else
        {
            ProbeGround(controller, LastGroundingStatus.IsStableOnGround);
        }

        controller?.PostGroundingUpdate(deltaTime);

        var rotation = Transform.Rotation;
        controller?.UpdateRotation(ref rotation, deltaTime);
        Transform.Rotation = rotation;

        var velocity = BaseVelocity;
        controller?.UpdateVelocity(ref velocity, deltaTime);
        var grounded = GroundingStatus.IsStableOnGround && !MustUnground;
        MoveAndSlide(controller, ref velocity, deltaTime, grounded);
        BaseVelocity = velocity;

        controller?.AfterCharacterUpdate(deltaTime);
    }

    private void ResolveOverlaps(ICharacterController? controller)
    {
        var world = PhysicsWorld.Current;
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var shape = ShapeAt(Transform.Position);
            world.Overlap(shape, new MotorCollisionFilter(this), overlapping);
            var pushed = false;
            foreach (var other in overlapping)
            {
                if (!ShapeMath.Penetration(shape, other.GetWorldShape(), out var direction, out var depth) || depth <= 1e-5f) continue;
                Transform.Position += direction * (depth + SkinWidth * 0.5f);
                shape = ShapeAt(Transform.Position);
                var into = Vector3.Dot(BaseVelocity, direction);
                if (into < 0f) BaseVelocity -= direction * into;
                if (iteration == 0) controller?.OnDiscreteCollisionDetected(other);
                pushed = true;
            }

            if (!pushed) break;
        }
    }

    private void ProbeGround(ICharacterController? controller, bool wasStable)
    {
        var up = CharacterUp;
        var reach = (wasStable ? MathF.Max(GroundSnapDistance, GroundProbeDistance) : GroundProbeDistance) + SkinWidth;
        var position = Transform.Position;
        Collider? ignored = null;
        var found = false;
        RaycastHit ground = default;
        var stable = false;
        // A steep face may be nearer than the floor beside it: look past up to two of them for stable ground.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (!Sweep(position, -up, reach, ignored, out var hit)) break;
            var report = new HitStabilityReport { IsStable = IsStableSurface(hit) };
            controller?.ProcessHitStabilityReport(hit.Collider!, hit.Normal, hit.Point, position, Transform.Rotation, ref report);
            if (!found || report.IsStable)
            {
                found = true;
                ground = hit;
                stable = report.IsStable;
            }

            if (report.IsStable) break;
            ignored = hit.Collider;
        }

        if (!found)
        {
            GroundingStatus = new CharacterGroundingReport { GroundNormal = up };
            return;
        }

        // Onto stable ground, a skin's width above it (which also lifts a capsule resting closer than that).
        if (stable) Transform.Position = position - up * (ground.Distance - SkinWidth);
        GroundingStatus = new CharacterGroundingReport
        {
            FoundAnyGround = true,
            IsStableOnGround = stable,
            GroundNormal = ground.Normal,
            GroundPoint = ground.Point,
            GroundCollider = ground.Collider,
        };
        var groundReport = new HitStabilityReport { IsStable = stable };
        controller?.OnGroundHit(ground.Collider!, ground.Normal, ground.Point, ref groundReport);
    }

    private void MoveAndSlide(ICharacterController? controller, ref Vector3 velocity, float deltaTime, bool grounded)
    {
        var up = CharacterUp;
        var remaining = velocity * deltaTime;
        var position = Transform.Position;
        var firstPlane = Vector3.Zero;
        for (var iteration = 0; iteration < MaxSlideIterations; iteration++)
        {
            var length = remaining.Length();
            if (length < 1e-6f) break;
            var direction = remaining / length;
            if (!Sweep(position, direction, length + SkinWidth, null, out var hit))
            {
                position += remaining;
                break;
            }

            var travel = MathF.Max(0f, MathF.Min(length, hit.Distance - SkinWidth));
            position += direction * travel;
            remaining = direction * (length - travel);

            var report = new HitStabilityReport { IsStable = IsStableSurface(hit) };
            controller?.ProcessHitStabilityReport(hit.Collider!, hit.Normal, hit.Point, position, Transform.Rotation, ref report);
            controller?.OnMovementHit(hit.Collider!, hit.Normal, hit.Point, ref report);

            if (grounded && report.IsStable)
            {
                // Onto another stretch of ground: carry on along it at the same speed.
                remaining = GetDirectionTangentToSurface(remaining, hit.Normal) * remaining.Length();
                velocity = GetDirectionTangentToSurface(velocity, hit.Normal) * velocity.Length();
                firstPlane = Vector3.Zero;
                continue;
            }

            var plane = report.IsStable ? hit.Normal : ObstructionNormal(hit.Normal, remaining, grounded, up);
            remaining = SlideAlong(remaining, plane, firstPlane);
            velocity = SlideAlong(velocity, plane, firstPlane);
            if (firstPlane == Vector3.Zero) firstPlane = plane;
        }

        Transform.Position = position;
    }

    /// <summary>
    /// The plane to slide on for a surface too steep to stand on. Sliding on its real normal would lift the
    /// character (walking up a cliff), so whenever it would, the normal is laid flat and the surface acts as an
    /// upright wall; falling onto it still slides down it.
    /// </summary>
    private static Vector3 ObstructionNormal(Vector3 normal, Vector3 motion, bool grounded, Vector3 up)
    {
        var flat = Mathf.NormalizedOrZero(normal - up * Vector3.Dot(normal, up));
        if (flat == Vector3.Zero) return normal;
        if (grounded) return flat;
        var slid = SlideAlong(motion, normal, Vector3.Zero);
        return Vector3.Dot(slid, up) > MathF.Max(0f, Vector3.Dot(motion, up)) + 1e-6f ? flat : normal;
    }

    /// <summary>Removes the part of a motion that goes into a plane; in a crease with an earlier plane, follows the crease.</summary>
    private static Vector3 SlideAlong(Vector3 motion, Vector3 plane, Vector3 earlierPlane)
    {
        var into = Vector3.Dot(motion, plane);
        if (into < 0f) motion -= plane * into;
        if (earlierPlane == Vector3.Zero || Vector3.Dot(motion, earlierPlane) >= -1e-6f) return motion;
        var crease = Vector3.Cross(earlierPlane, plane);
        if (crease.LengthSquared() < 1e-8f) return Vector3.Zero;
        crease = Vector3.Normalize(crease);
        return crease * Vector3.Dot(motion, crease);
    }

    private bool IsStableSurface(RaycastHit hit) =>
        IsStableOnNormal(hit.Normal) && (StableGroundLayers & (1 << (hit.Collider!.GameObject.Layer & 31))) != 0;

    private bool Sweep(Vector3 position, Vector3 direction, float distance, Collider? ignored, out RaycastHit hit)
    {
        var shape = ShapeAt(position);
        return PhysicsWorld.Current.CastCapsule(shape.A, shape.B, shape.Radius, direction, distance, new MotorCollisionFilter(this, ignored), out hit);
    }

    private WorldShape ShapeAt(Vector3 position)
    {
        var shape = Capsule.GetWorldShape();
        var offset = position - Transform.Position;
        return WorldShape.Capsule(shape.A + offset, shape.B + offset, shape.Radius);
    }

    private CapsuleCollider CreateCapsule()
    {
        var created = GameObject.AddComponent<CapsuleCollider>();
        ApplyCapsule(created);
        return created;
    }

    private void ApplyCapsule(CapsuleCollider target)
    {
        target.Radius = capsuleRadius;
        target.Height = capsuleHeight;
        target.Center = new Vector3(0f, capsuleYOffset, 0f);
        target.Direction = CapsuleAxis.Y;
    }
}
