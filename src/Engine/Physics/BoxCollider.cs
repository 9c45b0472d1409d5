using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape GetWorldShape()
    {
        var transform = Transform;
        var halfExtents = Vector3.Abs(Size * transform.LossyScale) * 0.5f;
        return WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, halfExtents);
    }
}
