namespace Campfire.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape GetWorldShape()
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        var radius = MathF.Abs(Radius) * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z);
        return WorldShape.Sphere(transform.TransformPoint(Center), radius);
    }
}
