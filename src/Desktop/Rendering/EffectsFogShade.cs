using Campfire.Engine;

namespace Campfire.Desktop.Rendering;

/// <summary>The scene's linear fog applied to a colour on the CPU, the way the scene shader applies it to surfaces.</summary>
internal readonly struct EffectsFogShade
{
    private readonly bool enabled;
    private readonly Color color;
    private readonly float start;
    private readonly float end;

    public EffectsFogShade(RenderSettings settings)
    {
        enabled = settings.FogEnabled;
        color = settings.FogColor;
        start = settings.FogStart;
        end = settings.FogEnd;
    }

    public Color Apply(Color surface, float depth)
    {
        if (!enabled) return surface;
        var clear = Math.Clamp((end - depth) / MathF.Max(end - start, 0.0001f), 0f, 1f);
        return new Color(
            color.R + (surface.R - color.R) * clear,
            color.G + (surface.G - color.G) * clear,
            color.B + (surface.B - color.B) * clear,
            surface.A);
    }
}
