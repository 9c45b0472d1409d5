using Raylib_cs;

namespace Campfire.Desktop.Controls;

/// <summary>
/// Reads the mouse each frame. The mouse is the game's first finger: the interface's pointer feed
/// (<see cref="Campfire.Desktop.Ui.PointerFeed"/>) turns these samples into finger down, drag and up. Button
/// changes come from the <see cref="MouseButtonQueue"/> whenever it can listen, so a click inside one frame counts.
/// </summary>
public sealed class MousePointer
{
    private readonly List<MouseButtonChange> changes = new();

    public PointerSample Current { get; private set; }

    public void Poll()
    {
        changes.Clear();
        if (MouseButtonQueue.Listen()) MouseButtonQueue.Drain(changes);
        Current = new PointerSample(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), changes);
    }
}
