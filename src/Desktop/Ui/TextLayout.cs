namespace Campfire.Desktop.Ui;

/// <summary>Text broken into lines and shaped: what a label draws and what auto-sizing measures.</summary>
public sealed class TextLayout
{
    public TextLayout(IReadOnlyList<TextLine> lines)
    {
        Lines = lines;
        foreach (var line in lines)
        {
            Width = MathF.Max(Width, line.Width);
            Height += line.Height;
        }
    }

    public IReadOnlyList<TextLine> Lines { get; }

    public float Width { get; }

    public float Height { get; }
}
