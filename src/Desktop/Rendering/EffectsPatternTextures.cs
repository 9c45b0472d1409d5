using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>The small repeating textures of patterned lines, drawn into images when the renderer starts.</summary>
internal static class EffectsPatternTextures
{
    private const int Size = 32;

    /// <summary>An opaque dash over the first half of the repeat, clear over the second.</summary>
    public static Texture2D Dashes()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        Raylib.ImageDrawRectangle(ref image, 0, 0, Size / 2, Size, Color.White);
        return Upload(image);
    }

    /// <summary>A chevron pointing along the line, from its first point towards its last.</summary>
    public static Texture2D Arrows()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                // Distance from the chevron's centre line: a V lying on its side, tip at the right.
                var across = Math.Abs(y - (Size - 1) / 2f);
                var along = x - across;
                if (along is >= 4f and < 14f) Raylib.ImageDrawPixel(ref image, x, y, Color.White);
            }
        }

        return Upload(image);
    }

    private static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
