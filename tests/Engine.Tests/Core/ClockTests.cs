/*
 * Tests the engine clock: holding and releasing time, scaled against unscaled time, frame counting
 * and the cap on long frames. The headless host steps fixed frames of FrameSeconds, so the
 * expected totals can be worked out exactly.
 */
namespace Campfire.Engine.Tests.Core;

[Collection("Engine")]
public sealed class ClockTests
{
    [Fact]
    public void TheScaleStaysFrozenUntilEveryHolderReleases()
    {
        using var host = new HeadlessHost();
        var consent = new object();
        var popup = new object();
        host.Clock.Hold(consent);
        host.Clock.Hold(popup);
        // The same holder holds twice, yet one release below frees it: holds are kept per holder,
        // not counted.
        host.Clock.Hold(popup);

        host.Clock.Release(popup);
        Assert.Equal(0f, host.Clock.TimeScale);
        host.Step();
        Assert.Equal(0f, host.Clock.DeltaTime);

        host.Clock.Release(consent);
        Assert.Equal(1f, host.Clock.TimeScale);
        host.Step();
        Assert.Equal(HeadlessHost.FrameSeconds, host.Clock.DeltaTime, 6);
    }

    [Fact]
    public void FramesAddUpToWholeSecondsAndCountFrames()
    {
        using var host = new HeadlessHost();
        host.Advance(10);
        Assert.Equal(600, host.Clock.FrameCount);
        Assert.True(host.Clock.Reached(10, unscaled: false));
        host.Clock.BaseTimeScale = 2f;
        host.Step(30);
        Assert.Equal(10.5, host.Clock.UnscaledTime, 5);
        // 30 frames are 0.5 s of real time, doubled by the scale: 10 + 0.5 * 2 = 11.
        Assert.Equal(11, host.Clock.Time, 5);
    }

    [Fact]
    public void LongFramesAreClamped()
    {
        using var host = new HeadlessHost();
        host.App.Step(5f);
        Assert.Equal(host.Clock.MaximumDeltaTime, host.Clock.UnscaledDeltaTime);
    }
}
