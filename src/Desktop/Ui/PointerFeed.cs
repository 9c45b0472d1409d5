using System.Numerics;
using Campfire.Desktop.Controls;
using Campfire.Engine;

namespace Campfire.Desktop.Ui;

/// <summary>
/// Turns the mouse into the engine's first finger (pointer 0): left button down and up, and every move, with the
/// window's top-left origin flipped to the engine's bottom-left.
/// </summary>
public sealed class PointerFeed
{
    private bool wasPressed;
    private Vector2? last;

    public void Feed(PointerInput pointers, PointerSample mouse, float windowHeight)
    {
        var position = new Vector2(mouse.Position.X, windowHeight - mouse.Position.Y);
        if (mouse.Pressed && !wasPressed) pointers.Press(PointerInput.MouseId, position);
        else if (!mouse.Pressed && wasPressed) pointers.Release(PointerInput.MouseId, position);
        else if (last != position) pointers.Move(PointerInput.MouseId, position);
        wasPressed = mouse.Pressed;
        last = position;
    }

    /// <summary>Lifts a held button, e.g. when the window loses focus and the release would never arrive.</summary>
    public void ReleaseAll(PointerInput pointers)
    {
        if (!wasPressed) return;
        wasPressed = false;
        pointers.Release(PointerInput.MouseId, last ?? Vector2.Zero);
    }
}
