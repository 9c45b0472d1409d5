/*
 * Checks the parts of the month run that are plain calculation or thread handover, so no display
 * is needed. The FrameTurns tests play both sides: the test thread acts as the window and hands
 * over after each frame, while a second thread acts as the player and asks for frames. Results
 * written by the player are read only after Join, which makes them visible to the test thread.
 */
using System.Numerics;
using Campfire.Desktop.Controls;
using Campfire.Desktop.DevTools;

namespace Campfire.Desktop.Tests.DevTools;

/// <summary>The month run's window side that needs no window: where a point lands, the keys it can send, the turns, the pictures' names.</summary>
public sealed class WindowPlayTests
{
    /// <summary>
    /// The third row shows the whole sum: the window is twice the screen size, so (50, 100) flips
    /// to (50, 300), scales to (100, 600), and the origin (10, 20) makes it (110, 620). The last
    /// two rows lie outside or on the edge and are held to pixels 0 to 399 and 0 to 799, so a click
    /// cannot land beside the window.
    /// </summary>
    public static TheoryData<Vector2, int, int, Vector2, Vector2, int, int> Points => new()
    {
        // origin, window width and height, the game's screen size, the screen point, the display pixel
        { Vector2.Zero, 400, 800, new Vector2(400, 800), new Vector2(100, 600), 100, 200 },
        { new Vector2(381, 50), 518, 921, new Vector2(518, 921), new Vector2(259, 460), 381 + 259, 50 + 461 },
        { new Vector2(10, 20), 400, 800, new Vector2(200, 400), new Vector2(50, 100), 10 + 100, 20 + 600 },
        { new Vector2(10, 20), 400, 800, new Vector2(400, 800), new Vector2(-30, 900), 10, 20 },
        { new Vector2(10, 20), 400, 800, new Vector2(400, 800), new Vector2(400, 0), 10 + 399, 20 + 799 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void AScreenPointLandsOnItsWindowPixelFlippedScaledAndKeptInside(Vector2 origin, int width, int height, Vector2 screen, Vector2 point, int x, int y)
    {
        Assert.Equal((x, y), new WindowPoints(origin, width, height, screen).OnDisplay(point));
    }

    [Fact]
    public void EveryKeyTheGameReadsHasAnXKeySymbolOfItsOwn()
    {
        var symbols = KeyboardMap.Pairs.Select(p => XKeySyms.Of(p.Physical)).ToList();
        Assert.All(symbols, s => Assert.NotNull(s));
        // Two keys sharing one symbol would be indistinguishable once sent, so the count must
        // survive Distinct.
        Assert.Equal(symbols.Count, symbols.Distinct().Count());
        Assert.Equal((uint)'w', XKeySyms.Of(Raylib_cs.KeyboardKey.W));
        Assert.Equal(0xff1bu, XKeySyms.Of(Raylib_cs.KeyboardKey.Escape));
    }

    /// <summary>
    /// The window draws frame 1 before its first handover, so the player first sees 1. Asking for
    /// 1, 3 and 2 more frames then gives 2, 5 and 7.
    /// </summary>
    [Fact]
    public void ThePlayerReadsOnlyBetweenFramesAndGetsTheFramesItAsksFor()
    {
        var turns = new FrameTurns();
        var frames = 0;
        var frameRunning = false;
        var seen = new List<int>();
        var overlaps = 0;
        var player = new Thread(() =>
        {
            turns.AwaitTurn();
            foreach (var ask in new[] { 1, 3, 2 })
            {
                // The flag is up only while the window thread is inside a frame, so seeing it here
                // means both sides ran at once.
                if (Volatile.Read(ref frameRunning)) overlaps++;
                seen.Add(frames);
                for (var i = 0; i < ask; i++) turns.NextFrame();
            }

            seen.Add(frames);
            turns.Finish();
        });
        player.Start();
        while (!turns.Finished)
        {
            Volatile.Write(ref frameRunning, true);
            frames++;
            Volatile.Write(ref frameRunning, false);
            turns.HandOver();
        }

        player.Join();
        Assert.Equal(new[] { 1, 2, 5, 7 }, seen);
        Assert.Equal(0, overlaps);
        // A handover after the player has finished must return at once; if it waited for a turn
        // back, the test would hang here.
        turns.HandOver();
        Assert.Equal(7, frames);
    }

    [Fact]
    public void AWindowThatStopsWakesTheWaitingPlayerToStop()
    {
        var turns = new FrameTurns();
        Exception? caught = null;
        var player = new Thread(() =>
        {
            try
            {
                turns.AwaitTurn();
                turns.NextFrame();
            }
            catch (OperationCanceledException stopped)
            {
                caught = stopped;
            }
        });
        player.Start();
        turns.HandOver();
        // Whichever wait the player is in when this comes must end with
        // OperationCanceledException. Without the wake-up, Join would never return.
        turns.Stop();
        player.Join();
        Assert.IsType<OperationCanceledException>(caught);
    }

    /// <summary>
    /// The number is padded to three digits and the day is not. Letters become lower case, each run
    /// of other characters becomes one hyphen, and none is left at either end: "player's end!  "
    /// gives "player-s-end".
    /// </summary>
    [Theory]
    [InlineData(7, 2, "first trees felled", "007-day2-first-trees-felled.png")]
    [InlineData(1, 0, "language screen", "001-day0-language-screen.png")]
    [InlineData(12, 30, "before close a screen", "012-day30-before-close-a-screen.png")]
    [InlineData(3, 1, "  Day 1: the player's end!  ", "003-day1-day-1-the-player-s-end.png")]
    public void APictureIsNamedByItsNumberDayAndMoment(int number, int day, string moment, string file)
    {
        Assert.Equal(file, MomentShots.FileName(number, day, moment));
    }

    /// <summary>
    /// Accepted are a whole number of days above zero, or the word readback in either case. Exactly
    /// one of options and error is null after parsing.
    /// </summary>
    [Theory]
    [InlineData("3", true)]
    [InlineData("readback", true)]
    [InlineData("READBACK", true)]
    [InlineData("0", false)]
    [InlineData("-2", false)]
    [InlineData("1e3", false)]
    [InlineData("soon", false)]
    public void TheMonthOptionTakesDaysOrReadback(string value, bool accepted)
    {
        var options = Launch.LaunchOptions.Parse(new[] { "--month-play", value }, out var error);
        Assert.Equal(accepted, options is not null);
        Assert.Equal(accepted, error is null);
    }
}
