using System.Numerics;
using Campfire.Desktop.Controls;
using Campfire.Engine;

namespace Campfire.Desktop.Ui;

/// <summary>
/// Turns the mouse into the engine's first finger (pointer 0): left button down and up, and every move, with the
/// window's top-left origin flipped to the engine's bottom-left. The button's queued changes are reported one by
/// one at the place each happened, so a press and a release inside one frame make a whole click; the button's
/// state at the end of the frame then settles anything the queue did not hear.
/// </summary>
public sealed class PointerFeed
{
    private bool wasPressed;
    private Vector2? last;

    public void Feed(PointerInput pointers, PointerSample mouse, float windowHeight)
    {
        // By index: the changes come through their interface, whose enumerator would be boxed every frame.
        var changes = mouse.Changes;
        for (var i = 0; changes is not null && i < changes.Count; i++)
        {
            var change = changes[i];
            if (change.Pressed != wasPressed) Report(pointers, Flip(change.Position, windowHeight), change.Pressed);
        }

        var position = Flip(mouse.Position, windowHeight);
        if (mouse.Pressed != wasPressed) Report(pointers, position, mouse.Pressed);
        else if (last != position) pointers.Move(PointerInput.MouseId, position);
        last = position;
    }

    /// <summary>Lifts a held button, e.g. when the window loses focus and the release would never arrive.</summary>
    public void ReleaseAll(PointerInput pointers)
    {
        if (!wasPressed) return;
        wasPressed = false;
        pointers.Release(PointerInput.MouseId, last ?? Vector2.Zero);
    }

    private static Vector2 Flip(Vector2 window, float windowHeight) => new(window.X, windowHeight - window.Y);

    private void Report(PointerInput pointers, Vector2 position, bool pressed)
    {
        // The finger goes to the place first, so a drag measured from the press does not jump.
        if (last != position) pointers.Move(PointerInput.MouseId, position);
        if (pressed) pointers.Press(PointerInput.MouseId, position);
        else pointers.Release(PointerInput.MouseId, position);
        wasPressed = pressed;
        last = position;
    }
}
