using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>Where a ray or a swept shape met a collider.</summary>
public struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider? Collider { get; set; }

    /// <summary>The contact point on the collider's surface.</summary>
    public Vector3 Point { get; set; }

    /// <summary>The surface normal at the contact, pointing out of the collider.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>How far the ray (or shape) travelled before the contact.</summary>
    public float Distance { get; set; }

    public Transform? Transform => Collider?.Transform;

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
