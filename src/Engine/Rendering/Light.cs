namespace Campfire.Engine;

/// <summary>
/// A light. A directional light shines along its object's forward; a point light all around its object, fading
/// out at its range; a spot light like a point light but only within a cone around its object's forward.
/// </summary>
public sealed class Light : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point or spot light in units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The full opening of a spot light's cone in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;
}
