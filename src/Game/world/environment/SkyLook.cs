using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// How a sky material shows in the scene: the background is its horizon blended toward the zenith, and the
/// ambient light follows the sky. Both scale with the material's tint: at the full-light tint (0.7) the authored
/// colours show as they are, and a darkened tint darkens the world with the sky.
/// </summary>
public static class SkyLook
{
    public const float FullLightTint = 0.7f;

    private const float ZenithShare = 0.4f;
    private const float GroundShare = 0.25f;
    private const float AmbientShare = 0.75f;

    public static Color Background(SkyMaterial sky) => Shade(Color.Lerp(sky.horizon, sky.zenith, ZenithShare), sky.tint);

    public static Color Ambient(SkyMaterial sky) => Shade(Color.Lerp(sky.horizon, sky.ground, GroundShare), sky.tint) * AmbientShare;

    private static Color Shade(Color colour, Color tint) => new(
        Mathf.Clamp01(colour.R * tint.R / FullLightTint),
        Mathf.Clamp01(colour.G * tint.G / FullLightTint),
        Mathf.Clamp01(colour.B * tint.B / FullLightTint));

    public static void Apply(SkyMaterial sky, RenderSettings settings)
    {
        settings.SkyTint = Background(sky).WithAlpha(1f);
        settings.AmbientColor = Ambient(sky);
    }
}
