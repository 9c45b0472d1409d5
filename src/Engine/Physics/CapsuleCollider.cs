/*
 * Turns a capsule set in local units into a world-space segment with a radius. Each setter calls
 * ShapeChanged so that a registered collider is re-filed, and the world shape is computed anew
 * from the transform on every call.
 */
using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> end to end (caps included) along
/// <see cref="Direction"/>, of <see cref="Radius"/>. A height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis direction = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape GetWorldShape()
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        // Height scales along the capsule's axis and the radius by the larger of the other two,
        // keeping the section round: scale (2, 1, 3) along Y gives 1 and 3.
        var (axis, axisScale, sideScale) = Direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, MathF.Abs(scale.X), MaxAbs(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, MathF.Abs(scale.Z), MaxAbs(scale.X, scale.Y)),
            _ => (Vector3.UnitY, MathF.Abs(scale.Y), MaxAbs(scale.X, scale.Z)),
        };
        var radius = MathF.Abs(Radius) * sideScale;
        // Half the distance between the cap centres: the defaults at scale 1 give 2 x 0.5 - 0.5 =
        // 0.5. Clamping to zero makes both ends meet, leaving a sphere.
        var halfSegment = MathF.Max(0f, MathF.Abs(Height) * axisScale * 0.5f - radius);
        var center = transform.TransformPoint(Center);
        // Only rotation is applied, as the length is already scaled.
        var worldAxis = Vector3.Transform(axis, transform.Rotation) * halfSegment;
        return WorldShape.Capsule(center - worldAxis, center + worldAxis, radius);
    }
}
