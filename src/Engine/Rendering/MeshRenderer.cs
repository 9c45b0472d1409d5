namespace Campfire.Engine;

/// <summary>Draws one primitive shape in a colour at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn without lighting (flames, glows).</summary>
    public bool Unlit { get; set; }

    public SurfacePattern Pattern { get; set; }
}
