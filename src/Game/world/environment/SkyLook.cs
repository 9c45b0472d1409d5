using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// How a sky material shows in the scene: the background is its horizon blended toward the zenith, and the
/// ambient light follows the sky, both multiplied by the material's tint, so a darkened tint darkens the world.
/// </summary>
public static class SkyLook
{
    private const float ZenithShare = 0.4f;
    private const float AmbientShare = 0.75f;

    public static Color Background(SkyMaterial sky) => Color.Lerp(sky.horizon, sky.zenith, ZenithShare) * sky.tint;

    public static Color Ambient(SkyMaterial sky)
    {
        var light = Color.Lerp(sky.horizon, sky.ground, 0.25f) * sky.tint * AmbientShare;
        return light.WithAlpha(1f);
    }

    public static void Apply(SkyMaterial sky, RenderSettings settings)
    {
        settings.SkyTint = Background(sky).WithAlpha(1f);
        settings.AmbientColor = Ambient(sky);
    }
}
