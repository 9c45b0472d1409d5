/*
 * Turns engine colours into Raylib's byte colours, clamping first so that 1.2 gives 255 instead of
 * overflowing.
 */
namespace Campfire.Desktop.Rendering;

public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Campfire.Engine.Color color) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
