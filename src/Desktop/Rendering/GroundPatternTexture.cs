using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>
/// The ground's pattern on the GPU, repeating. It has no smaller copies: sampling them costs the software renderer
/// more than the whole ground otherwise does, so the shader fades the pattern out with distance instead.
/// </summary>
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

        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
