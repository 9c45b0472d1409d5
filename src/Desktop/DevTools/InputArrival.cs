using Raylib_cs;

namespace Campfire.Desktop.DevTools;

/// <summary>
/// After the player's turn, reads the window's events until the keys and the mouse show what the device sent, so
/// the next frame sees the input the way a headless frame sees it: at once. The X server has handled every event
/// when the device returns; only their delivery to the window may lag a moment.
/// </summary>
public static class InputArrival
{
    public const int MaxPolls = 200;

    /// <summary>Polls until the window's input agrees with <paramref name="device"/>; false when it still did not after <see cref="MaxPolls"/> tries.</summary>
    public static bool Await(WindowPlayDevice device)
    {
        for (var poll = 0; poll < MaxPolls; poll++)
        {
            Raylib.PollInputEvents();
            if (Agrees(device)) return true;
            Thread.Sleep(1);
        }

        return false;
    }

    private static bool Agrees(WindowPlayDevice device)
    {
        foreach (var key in device.TouchedKeys)
        {
            if (Raylib.IsKeyDown(key) != device.Holds(key)) return false;
        }

        if (Raylib.IsMouseButtonDown(MouseButton.Left) != device.MouseDown) return false;
        if (device.MouseAt is not { } at) return true;
        var mouse = Raylib.GetMousePosition();
        return MathF.Abs(mouse.X - at.X) < 1f && MathF.Abs(mouse.Y - at.Y) < 1f;
    }
}
