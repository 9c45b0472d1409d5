using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Controls;

/// <summary>Reports every change of a mapped key to the engine's input, once per frame before the app steps.</summary>
public sealed class KeyboardInput
{
    private readonly bool[] held = new bool[KeyboardMap.Pairs.Count];

    public void Poll(InputState input)
    {
        for (var i = 0; i < held.Length; i++)
        {
            var (engineKey, physicalKey) = KeyboardMap.Pairs[i];
            bool down = Raylib.IsKeyDown(physicalKey);
            if (down == held[i]) continue;
            held[i] = down;
            input.SetKey(engineKey, down);
        }
    }

    /// <summary>Lets go of every held key, e.g. when the window loses focus and the key-up would never arrive.</summary>
    public void ReleaseAll(InputState input)
    {
        for (var i = 0; i < held.Length; i++)
        {
            if (!held[i]) continue;
            held[i] = false;
            input.SetKey(KeyboardMap.Pairs[i].Engine, false);
        }
    }
}
