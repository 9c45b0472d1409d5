/*
 * Pairs engine keys with Raylib keys in a table built once. KeyboardInput sizes its held flags by
 * this table and indexes both together, so order and length must stay fixed while the program
 * runs. A key without a pair here is not reported by KeyboardInput.
 */
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Controls;

/// <summary>Which physical key stands for each engine key.</summary>
public static class KeyboardMap
{
    public static IReadOnlyList<(Key Engine, KeyboardKey Physical)> Pairs { get; } = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // Adding an offset relies on both enums numbering these keys consecutively: letter 2 pairs
        // C with C, and function 11 below pairs F12 with F12.
        for (var letter = 0; letter < 26; letter++) pairs.Add((Key.A + letter, KeyboardKey.A + letter));
        for (var digit = 0; digit < 10; digit++) pairs.Add((Key.Alpha0 + digit, KeyboardKey.Zero + digit));
        for (var function = 0; function < 12; function++) pairs.Add((Key.F1 + function, KeyboardKey.F1 + function));
        pairs.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.UpArrow, KeyboardKey.Up),
            (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left),
            (Key.RightArrow, KeyboardKey.Right),
        });
        return pairs.ToArray();
    }
}
