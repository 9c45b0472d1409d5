namespace Campfire.Desktop.Ui;

/// <summary>
/// A label's text drawn white on transparent (RGBA, top row first), to be tinted when drawn. The text's own box
/// starts <see cref="Padding"/> pixels in from the top-left corner, leaving room for ink past the advances.
/// </summary>
public sealed record LabelBitmap(byte[] Pixels, int Width, int Height, int Padding, float TextWidth, float TextHeight);
