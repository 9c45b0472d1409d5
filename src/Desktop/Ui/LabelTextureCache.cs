using Raylib_cs;

namespace Campfire.Desktop.Ui;

/// <summary>
/// Label textures by what they show: the text, its pixel size, the wrapping width, the alignment and the
/// language. A label is rasterised again only when one of those changes; its colour is a tint at draw time.
/// Textures nobody drew for a while are released.
/// </summary>
public sealed class LabelTextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released.</summary>
    public const int KeepFrames = 120;

    private readonly Dictionary<Key, LabelTexture> textures = new();
    private readonly TextLayoutEngine layout;
    private readonly List<Key> stale = new();
    private readonly LabelRasterizer rasterizer = new();

    public LabelTextureCache(TextLayoutEngine layout) => this.layout = layout;

    public int Count => textures.Count;

    /// <summary>How many times text was rasterised since the cache was made.</summary>
    public int Rasterised { get; private set; }

    public LabelTexture? Get(string text, float pixelSize, float wrapWidth, float alignHorizontal, string language, long frame)
    {
        if (string.IsNullOrEmpty(text) || pixelSize < 1f) return null;
        var key = new Key(text, MathF.Round(pixelSize * 4f) / 4f, float.IsFinite(wrapWidth) ? (int)MathF.Ceiling(wrapWidth) : -1, alignHorizontal, language);
        if (!textures.TryGetValue(key, out var texture))
        {
            texture = Create(key);
            textures[key] = texture;
        }

        texture.LastUsedFrame = frame;
        return texture;
    }

    /// <summary>Releases textures not drawn in the last <see cref="KeepFrames"/> frames.</summary>
    public void Trim(long frame)
    {
        stale.Clear();
        foreach (var (key, texture) in textures)
        {
            if (frame - texture.LastUsedFrame > KeepFrames) stale.Add(key);
        }

        foreach (var key in stale)
        {
            Raylib.UnloadTexture(textures[key].Texture);
            textures.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture.Texture);
        textures.Clear();
        rasterizer.Dispose();
    }

    private unsafe LabelTexture Create(Key key)
    {
        Rasterised++;
        var laidOut = layout.Layout(key.Text, key.Size, key.WrapWidth < 0 ? float.PositiveInfinity : key.WrapWidth, key.Language);
        var bitmap = rasterizer.Rasterize(laidOut, key.AlignHorizontal, key.Size);
        var image = new Image
        {
            Data = (void*)bitmap.Pixels,
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new LabelTexture(texture, bitmap);
    }

    private readonly record struct Key(string Text, float Size, int WrapWidth, float AlignHorizontal, string Language);
}
