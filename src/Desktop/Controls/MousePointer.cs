using Raylib_cs;

namespace Campfire.Desktop.Controls;

/// <summary>
/// Reads the mouse each frame. The mouse is the game's first finger: when the UI canvas and its pointer events
/// exist, this is where the host turns these samples into finger down, drag and up. Until then nothing reads
/// <see cref="Current"/>.
/// </summary>
public sealed class MousePointer
{
    public PointerSample Current { get; private set; }

    public void Poll() => Current = new PointerSample(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
}
