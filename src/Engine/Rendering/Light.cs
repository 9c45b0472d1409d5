namespace Campfire.Engine;

/// <summary>A light. A directional light shines along its object's forward.</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in units.</summary>
    public float Range { get; set; } = 10f;
}
