namespace Campfire.Engine;

/// <summary>Scene-wide look: linear fog, the sky's tint and the ambient light.</summary>
public sealed class RenderSettings
{
    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = new(0.62f, 0.72f, 0.78f);

    public float FogStart { get; set; } = 20f;

    public float FogEnd { get; set; } = 70f;

    public Color SkyTint { get; set; } = new(0.55f, 0.75f, 0.95f);

    public Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);
}
