using Raylib_cs;

namespace Campfire.Desktop.DevTools;

/// <summary>The X key symbol of each physical key the game maps (letters and digits are their own characters).</summary>
public static class XKeySyms
{
    private static readonly Dictionary<KeyboardKey, uint> Named = new()
    {
        [KeyboardKey.Space] = 0x20,
        [KeyboardKey.Enter] = 0xff0d,
        [KeyboardKey.Escape] = 0xff1b,
        [KeyboardKey.Tab] = 0xff09,
        [KeyboardKey.Backspace] = 0xff08,
        [KeyboardKey.LeftShift] = 0xffe1,
        [KeyboardKey.RightShift] = 0xffe2,
        [KeyboardKey.LeftControl] = 0xffe3,
        [KeyboardKey.RightControl] = 0xffe4,
        [KeyboardKey.Up] = 0xff52,
        [KeyboardKey.Down] = 0xff54,
        [KeyboardKey.Left] = 0xff51,
        [KeyboardKey.Right] = 0xff53,
    };

    /// <summary>The symbol of <paramref name="key"/>, or null for a key without one here.</summary>
    public static uint? Of(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => (uint)('a' + (key - KeyboardKey.A)),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => (uint)key,
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => 0xffbe + (uint)(key - KeyboardKey.F1),
        _ => Named.TryGetValue(key, out var symbol) ? symbol : null,
    };
}
