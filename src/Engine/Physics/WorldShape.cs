using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>
/// A collider's shape in world space. A capsule is the segment A-B grown by Radius (A equals B for a sphere);
/// a box is a centre, a rotation and half extents.
/// </summary>
internal readonly struct WorldShape
{
    private WorldShape(ShapeKind kind, Vector3 a, Vector3 b, float radius, Quaternion rotation, Vector3 halfExtents)
    {
        Kind = kind;
        A = a;
        B = b;
        Radius = radius;
        Rotation = rotation;
        HalfExtents = halfExtents;
    }

    public ShapeKind Kind { get; }

    /// <summary>The capsule's first segment end, or the box's centre.</summary>
    public Vector3 A { get; }

    /// <summary>The capsule's second segment end, or the box's centre.</summary>
    public Vector3 B { get; }

    /// <summary>The capsule's radius; zero for a box.</summary>
    public float Radius { get; }

    public Quaternion Rotation { get; }

    public Vector3 HalfExtents { get; }

    public Vector3 Center => Kind == ShapeKind.Box ? A : (A + B) * 0.5f;

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Capsule, a, b, MathF.Max(0f, radius), Quaternion.Identity, Vector3.Zero);

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, center, 0f, rotation, Vector3.Abs(halfExtents));

    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Capsule)
            {
                var grow = new Vector3(Radius);
                return Bounds.FromMinMax(Vector3.Min(A, B) - grow, Vector3.Max(A, B) + grow);
            }

            var x = Vector3.Transform(new Vector3(HalfExtents.X, 0f, 0f), Rotation);
            var y = Vector3.Transform(new Vector3(0f, HalfExtents.Y, 0f), Rotation);
            var z = Vector3.Transform(new Vector3(0f, 0f, HalfExtents.Z), Rotation);
            var extents = Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z);
            return new Bounds(A, extents * 2f);
        }
    }

    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - A, Quaternion.Conjugate(Rotation));

    public Vector3 ToWorld(Vector3 local) => A + Vector3.Transform(local, Rotation);

    public Vector3 DirectionToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public Vector3 DirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);
}
