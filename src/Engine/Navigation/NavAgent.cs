using System.Numerics;

namespace Campfire.Engine.Navigation;

/// <summary>
/// Walks its object along paths on the walkable areas. A new destination is looked up on the frame after it
/// was set (the path is pending until then) and the agent then follows the path's corners each frame,
/// speeding up and braking by <see cref="Acceleration"/> and turning by <see cref="AngularSpeed"/>, and stops
/// <see cref="StoppingDistance"/> short of the end.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>How far from a walkable point an agent may stand and still be placed on the area.</summary>
    public const float PlacementTolerance = 2f;

    private List<Vector3> corners = new();
    private int nextCorner;
    private float currentSpeed;
    private Vector3 requestedDestination;
    private int requestFrame;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How fast the speed changes, in metres per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Slow down ahead of the stopping point so as to halt on it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Height of the object's origin above the ground it walks on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>The point the agent is heading for: as asked until the path is found, then the path's end.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True from the call that sets a destination until its path has been found (at least one frame later).</summary>
    public bool PathPending { get; private set; }

    public bool HasPath => corners.Count >= 2;

    /// <summary>Distance left along the path; the straight-line distance to a destination whose path is pending.</summary>
    public float RemainingDistance { get; private set; }

    public Vector3 Velocity { get; private set; }

    public bool IsOnNavMesh => Area is not null && IsEnabledState;

    /// <summary>A stopped agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The area the agent stands on.</summary>
    public NavArea? Area { get; private set; }

    /// <summary>The corners of the current path, from where it started to its end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Asks for a path to <paramref name="target"/>; false when the agent is not on a walkable area.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsEnabledState || (Area is null && !TryPlace())) return false;
        requestedDestination = target;
        Destination = target;
        requestFrame = App.Current.Clock.FrameCount;
        PathPending = true;
        RemainingDistance = Mathf.GroundDistance(Transform.Position, target);
        return true;
    }

    /// <summary>Moves the agent at once to the walkable point nearest <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsEnabledState) return false;
        if (!NavigationSystem.Current.SamplePosition(position - new Vector3(0f, BaseOffset, 0f), PlacementTolerance, out var sample))
            return false;
        Area = sample.Area;
        Transform.Position = sample.Position + new Vector3(0f, BaseOffset, 0f);
        ResetPath();
        return true;
    }

    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
        PathPending = false;
        RemainingDistance = 0f;
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    internal void ComputePathIfDue(int frame)
    {
        if (!PathPending || requestFrame >= frame) return;
        PathPending = false;
        corners.Clear();
        nextCorner = 0;
        if (Area is null) TryPlace();
        var grid = Area?.Grid;
        if (grid is null || !grid.FindPath(Transform.Position, requestedDestination, corners))
        {
            corners.Clear();
            RemainingDistance = 0f;
            return;
        }

        nextCorner = 1;
        Destination = corners[^1];
        RemainingDistance = DistanceAlongPath(Ground(Transform.Position));
    }

    internal void Advance(float deltaTime)
    {
        if (Area is null && !TryPlace())
        {
            Velocity = Vector3.Zero;
            return;
        }

        if (IsStopped || !HasPath || deltaTime <= 0f)
        {
            Velocity = Vector3.Zero;
            if (IsStopped || !HasPath) currentSpeed = 0f;
            return;
        }

        var start = Transform.Position;
        var position = Ground(start);
        var remaining = DistanceAlongPath(position);
        var room = MathF.Max(0f, remaining - MathF.Max(0f, StoppingDistance));
        var wanted = room > 1e-4f ? Speed : 0f;
        if (AutoBraking && Acceleration > 0f) wanted = MathF.Min(wanted, MathF.Sqrt(2f * Acceleration * room));
        currentSpeed = Acceleration > 0f ? Mathf.MoveTowards(currentSpeed, wanted, Acceleration * deltaTime) : wanted;
        var travel = MathF.Min(currentSpeed * deltaTime, room);
        WalkAlongPath(ref position, travel);
        var end = position + new Vector3(0f, BaseOffset, 0f);
        Transform.Position = end;
        Velocity = (end - start) / deltaTime;
        var left = DistanceAlongPath(position);
        // At the stopping point the distance left reads as the stopping distance, never a rounding error above it.
        RemainingDistance = room - travel <= 1e-4f ? MathF.Min(left, MathF.Max(0f, StoppingDistance)) : left;
        if (UpdateRotation) TurnTowards(Velocity, deltaTime);
    }

    /// <summary>Puts the agent on the area under it, when there is one within reach.</summary>
    internal bool TryPlace()
    {
        if (!IsEnabledState) return false;
        var system = NavigationSystem.Current;
        var position = Transform.Position - new Vector3(0f, BaseOffset, 0f);
        if (!system.SamplePosition(position, PlacementTolerance, out var sample)) return false;
        Area = sample.Area;
        if (Vector3.DistanceSquared(sample.Position, position) > 1e-10f) Transform.Position = sample.Position + new Vector3(0f, BaseOffset, 0f);
        return true;
    }

    internal void LeaveArea(NavArea area)
    {
        if (!ReferenceEquals(Area, area)) return;
        Area = null;
        ResetPath();
    }

    protected internal override void OnEnable()
    {
        NavigationSystem.Current.Add(this);
        TryPlace();
    }

    protected internal override void OnDisable()
    {
        if (App.HasCurrent) App.Current.GetModule<NavigationSystem>()?.Remove(this);
        Area = null;
        ResetPath();
    }

    internal override void ResetCloneState()
    {
        corners = new List<Vector3>();
        nextCorner = 0;
        currentSpeed = 0f;
        Area = null;
        PathPending = false;
        Velocity = Vector3.Zero;
    }

    private float DistanceAlongPath(Vector3 position)
    {
        if (nextCorner <= 0 || nextCorner >= corners.Count) return 0f;
        var distance = Mathf.GroundDistance(position, corners[nextCorner]);
        for (var i = nextCorner + 1; i < corners.Count; i++) distance += Mathf.GroundDistance(corners[i - 1], corners[i]);
        return distance;
    }

    private void WalkAlongPath(ref Vector3 position, float travel)
    {
        while (travel > 0f && nextCorner < corners.Count)
        {
            var corner = corners[nextCorner];
            var leg = Mathf.GroundDistance(position, corner);
            if (leg <= travel)
            {
                position = new Vector3(corner.X, position.Y, corner.Z);
                travel -= leg;
                if (nextCorner == corners.Count - 1) break;
                nextCorner++;
                continue;
            }

            var direction = new Vector3(corner.X - position.X, 0f, corner.Z - position.Z) / leg;
            position += direction * travel;
            travel = 0f;
        }
    }

    private void TurnTowards(Vector3 velocity, float deltaTime)
    {
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var wanted = Rotations.LookRotation(flat);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, wanted, AngularSpeed * deltaTime);
    }

    private Vector3 Ground(Vector3 position) => new(position.X, Area?.Grid?.Height ?? position.Y - BaseOffset, position.Z);
}
