using Raylib_cs;

namespace Campfire.Desktop.Ui;

/// <summary>A rasterised label on the GPU, with the size of its text box inside the texture.</summary>
public sealed class LabelTexture
{
    public LabelTexture(Texture2D texture, LabelBitmap bitmap)
    {
        Texture = texture;
        Padding = bitmap.Padding;
        TextWidth = bitmap.TextWidth;
        TextHeight = bitmap.TextHeight;
    }

    public Texture2D Texture { get; }

    public int Padding { get; }

    public float TextWidth { get; }

    public float TextHeight { get; }

    public long LastUsedFrame { get; set; }
}
