using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>The pixels of one picture, top row first, for saving and for checking what was drawn.</summary>
public sealed class CapturedFrame
{
    private readonly Raylib_cs.Color[] pixels;

    private CapturedFrame(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public Raylib_cs.Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>Reads what has been drawn so far into the back buffer (call before EndDrawing).</summary>
    public static CapturedFrame FromScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return FromImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Loads a picture file (PNG); null when it cannot be read.</summary>
    public static CapturedFrame? Load(string path)
    {
        if (!File.Exists(path)) return null;
        var image = Raylib.LoadImage(path);
        try
        {
            return image.Width > 0 && image.Height > 0 ? FromImage(image) : null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the picture as a PNG; false when the file could not be written.</summary>
    public unsafe bool SavePng(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        fixed (Raylib_cs.Color* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.ExportImage(image, path);
        }
    }

    private static unsafe CapturedFrame FromImage(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var copy = new Raylib_cs.Color[image.Width * image.Height];
            new ReadOnlySpan<Raylib_cs.Color>(colors, copy.Length).CopyTo(copy);
            return new CapturedFrame(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }
}
