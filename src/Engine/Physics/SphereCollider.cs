namespace Campfire.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override WorldShape GetWorldShape()
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        var radius = MathF.Abs(Radius) * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z);
        return WorldShape.Sphere(transform.TransformPoint(Center), radius);
    }
}
