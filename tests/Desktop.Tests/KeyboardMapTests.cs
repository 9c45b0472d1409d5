/*
 * Checks the table that pairs engine keys with physical ones, first as a whole for gaps and
 * repeats, then pair by pair for keys whose match matters by name.
 */
using Campfire.Desktop.Controls;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Tests;

public sealed class KeyboardMapTests
{
    [Fact]
    public void EveryEngineKeyHasExactlyOnePhysicalKeyOfItsOwn()
    {
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).OrderBy(k => k).ToArray();
        // Both sides are sorted, so the table's order is free, while a missing or repeated engine
        // key makes the sequences differ.
        Assert.Equal(engineKeys, KeyboardMap.Pairs.Select(p => p.Engine).OrderBy(k => k).ToArray());
        // A physical key used twice would shrink the distinct count.
        Assert.Equal(KeyboardMap.Pairs.Count, KeyboardMap.Pairs.Select(p => p.Physical).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.S, KeyboardKey.S)]
    [InlineData(Key.D, KeyboardKey.D)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Alpha0, KeyboardKey.Zero)]
    [InlineData(Key.Alpha9, KeyboardKey.Nine)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Space, KeyboardKey.Space)]
    [InlineData(Key.UpArrow, KeyboardKey.Up)]
    [InlineData(Key.LeftArrow, KeyboardKey.Left)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    public void MovementJumpAndNamedKeysMapToTheirOwnKey(Key engine, KeyboardKey physical)
    {
        // `Single` throws if the engine key is absent or listed twice.
        Assert.Equal(physical, KeyboardMap.Pairs.Single(p => p.Engine == engine).Physical);
    }
}
