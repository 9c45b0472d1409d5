using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Controls;

/// <summary>
/// Reports every change of a mapped key to the engine's input, once per frame before the app steps. A key pressed
/// and let go between two frames is never seen down; the window library's queue of pressed keys still names it,
/// and it is reported as a press and a release in the same frame.
/// </summary>
public sealed class KeyboardInput
{
    private readonly bool[] held = new bool[KeyboardMap.Pairs.Count];
    private readonly HashSet<KeyboardKey> pressed = new();

    public void Poll(InputState input)
    {
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) pressed.Add((KeyboardKey)key);
        for (var i = 0; i < held.Length; i++)
        {
            var (engineKey, physicalKey) = KeyboardMap.Pairs[i];
            bool down = Raylib.IsKeyDown(physicalKey);
            if (down == held[i])
            {
                if (!down && pressed.Contains(physicalKey))
                {
                    input.SetKey(engineKey, true);
                    input.SetKey(engineKey, false);
                }

                continue;
            }

            held[i] = down;
            input.SetKey(engineKey, down);
        }
    }

    /// <summary>Lets go of every held key, e.g. when the window loses focus and the key-up would never arrive.</summary>
    public void ReleaseAll(InputState input)
    {
        pressed.Clear();
        while (Raylib.GetKeyPressed() != 0)
        {
        }

        for (var i = 0; i < held.Length; i++)
        {
            if (!held[i]) continue;
            held[i] = false;
            input.SetKey(KeyboardMap.Pairs[i].Engine, false);
        }
    }
}
