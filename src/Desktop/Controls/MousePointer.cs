using Raylib_cs;

namespace Campfire.Desktop.Controls;

/// <summary>
/// Reads the mouse each frame. The mouse is the game's first finger: the interface's pointer feed
/// (<see cref="Campfire.Desktop.Ui.PointerFeed"/>) turns these samples into finger down, drag and up.
/// </summary>
public sealed class MousePointer
{
    public PointerSample Current { get; private set; }

    public void Poll() => Current = new PointerSample(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
}
