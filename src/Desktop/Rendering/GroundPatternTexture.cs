using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>The ground's pattern on the GPU: repeating, with its smaller copies, so far ground stays smooth.</summary>
internal static class GroundPatternTexture
{
    public static unsafe Texture2D Upload(byte[] pixels, int size)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
