using System.Globalization;
using Campfire.Engine;

namespace Campfire.Game.Tests.Play;

/// <summary>
/// A frame of the real game in which nothing new happens allocates nothing, so the collector never has to pause
/// play: by day and at night, standing and walking, with the clocks and the fire's count running. What does
/// allocate is a happening (a sound starting, an item's indicator coming up, a path found, a list growing to a
/// size it never had), so it shows on a few frames, never on most of them.
/// </summary>
[Collection("Game")]
public sealed class SteadyFrameAllocationTests
{
    private const int SettleFrames = 1200;
    private const int WalkStartFrames = 60;
    private const int MeasuredFrames = 300;

    [Theory]
    [InlineData(0, false, 3, 1024)]
    [InlineData(1, false, 3, 1024)]
    [InlineData(0, true, 30, 32 * 1024)]
    [InlineData(1, true, 30, 32 * 1024)]
    public void ASteadyFrameAllocatesNothing(int environment, bool walking, int mostAllocatingFrames, long mostBytes)
    {
        // Without easy mode, walking past trees does not chop them: what is measured is the walk.
        using var game = RealGame.SecondLaunch(RealGame.WithoutEasyMode, save: store => store.SetInt("user_environment", environment));
        var input = game.Host.App.Input;
        game.Host.Step(SettleFrames);
        // Walking starts a second before the measure, so the first steps' sounds have started and the walk
        // stays on the open ground around the camp.
        if (walking)
        {
            input.SetKey(Key.W, true);
            game.Host.Step(WalkStartFrames);
        }

        var allocating = new List<string>();
        var total = 0L;
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            var took = GC.GetAllocatedBytesForCurrentThread() - before;
            total += took;
            if (took > 0) allocating.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame}: {took} B"));
        }

        if (walking) input.SetKey(Key.W, false);
        var report = $"{total} B over {MeasuredFrames} frames, in {allocating.Count} of them: {string.Join(", ", allocating.Take(20))}";
        Assert.True(allocating.Count <= mostAllocatingFrames && total <= mostBytes, report);
    }
}
