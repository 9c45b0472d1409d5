namespace Campfire.Desktop.Ui;

/// <summary>
/// A label's text drawn white on transparent (RGBA, top row first, rows packed), to be tinted when drawn. The
/// text's own box starts <see cref="Padding"/> pixels in from the top-left corner, leaving room for ink past the
/// advances. The pixels belong to the rasterizer and stay valid until it draws the next label.
/// </summary>
public readonly record struct LabelBitmap(nint Pixels, int Width, int Height, int Padding, float TextWidth, float TextHeight);
