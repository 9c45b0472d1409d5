/*
 * Checks that tweens, delays and delayed calls act on the exact frame their clock reaches. A
 * HeadlessHost frame is a sixtieth of a second; BaseTimeScale slows the scaled clock and Hold
 * stops it, while UseUnscaledTime lets a tween ignore both. Several tests stop one frame early and
 * then take one more step, so that an end that comes too soon or too late fails.
 * StartsTweenInUpdate makes a tween from inside a running frame.
 */
using Campfire.Engine.Tweening;

namespace Campfire.Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenTimingTests
{
    [Theory]
    [InlineData(false, 1f, false, 30)]
    [InlineData(true, 1f, false, 30)]
    [InlineData(false, 0.5f, false, 60)]
    [InlineData(true, 0.5f, false, 30)]
    [InlineData(true, 0f, false, 30)]
    [InlineData(true, 1f, true, 30)]
    public void AHalfSecondTweenEndsOnTheFrameItsClockReachesHalfASecond(bool unscaled, float timeScale, bool held, int frames)
    {
        using var host = new HeadlessHost();
        host.Clock.BaseTimeScale = timeScale;
        if (held) host.Clock.Hold(this);
        var alpha = 0f;
        var completions = 0;
        var fade = Tweens.Value(() => alpha, a => alpha = a, 1f, 0.5f)
            .WithEase(Ease.Linear)
            .UseUnscaledTime(unscaled)
            .WhenCompleted(() => completions++);

        // At a time scale of 0.5 the scaled clock needs 60 frames for half a second. The frame
        // count of a case has to be even for this halfway check.
        host.Step(frames / 2);
        Assert.Equal(0.5f, alpha, 3);
        host.Step(frames / 2 - 1);
        Assert.True(alpha < 1f);
        Assert.False(fade.IsComplete);

        host.Step();
        Assert.Equal(1f, alpha);
        Assert.True(fade.IsComplete);
        Assert.False(fade.IsActive);
        host.Step(30);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AScaledTweenStandsStillWhileTheClockIsHeldAndResumesOnRelease()
    {
        using var host = new HeadlessHost();
        var alpha = 0f;
        var fade = Tweens.Value(() => alpha, a => alpha = a, 1f, 0.5f);
        host.Clock.Hold(this);

        host.Step(120);
        Assert.Equal(0f, alpha);
        // A held clock isn't a pause: the tween still reports that it is playing though its value
        // stands still.
        Assert.True(fade.IsPlaying);

        host.Clock.Release(this);
        host.Step(29);
        Assert.True(alpha < 1f);
        host.Step();
        Assert.Equal(1f, alpha);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ADelayedTweenWaitsThenStartsFromTheValueItFinds(bool unscaled, bool held)
    {
        using var host = new HeadlessHost();
        if (held) host.Clock.Hold(this);
        var x = 0f;
        var starts = 0;
        var move = Tweens.Value(() => x, v => x = v, 10f, 0.5f)
            .WithEase(Ease.Linear)
            .WithDelay(0.25f)
            .UseUnscaledTime(unscaled)
            .WhenStarted(() => starts++);

        host.Step(14);
        Assert.False(move.HasStarted);
        // Changed during the delay, so a start read when the tween was built would be 0, not 4.
        // Frame 15 shows the start itself, and 15 frames later x is 4 + 6 * 0.5 = 7.
        x = 4f;

        host.Step();
        Assert.Equal(1, starts);
        Assert.Equal(4f, move.StartValue);
        Assert.Equal(4f, x);

        host.Step(15);
        Assert.Equal(7f, x, 3);
        host.Step(14);
        Assert.False(move.IsComplete);
        host.Step();
        Assert.Equal(10f, x);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void ATweenMadeDuringAnUpdateCountsItsTimeFromTheNextFrame()
    {
        using var host = new HeadlessHost();
        var starter = new GameObject("Starter").AddComponent<StartsTweenInUpdate>();
        host.Step();
        Assert.NotNull(starter.Tween);

        // If the frame that made the tween counted, the tween would already be complete after
        // these 29.
        host.Step(29);
        Assert.False(starter.Tween.IsComplete);
        host.Step();
        Assert.True(starter.Tween.IsComplete);
        Assert.Equal(1f, starter.Value);
    }

    /// <summary>
    /// 1.5 seconds are 90 frames, and -1 marks a call that must not run because its scaled clock is
    /// held. Playing 180 frames leaves room to catch a second call.
    /// </summary>
    [Theory]
    [InlineData(false, false, 90)]
    [InlineData(true, true, 90)]
    [InlineData(false, true, -1)]
    public void ADelayedCallRunsOnceAfterItsSeconds(bool unscaled, bool held, int expectedFrame)
    {
        using var host = new HeadlessHost();
        if (held) host.Clock.Hold(this);
        var calledOn = new List<int>();
        Tweens.After(1.5f, () => calledOn.Add(host.Clock.FrameCount)).UseUnscaledTime(unscaled);

        host.Step(180);
        Assert.Equal(expectedFrame < 0 ? [] : new[] { expectedFrame }, calledOn);
    }

    private sealed class StartsTweenInUpdate : Behaviour
    {
        public float Value { get; private set; }

        public Tween? Tween { get; private set; }

        protected internal override void Update()
        {
            // Update runs again on later frames; assigning only when null keeps the first tween
            // and its timing.
            Tween ??= Tweens.Value(() => Value, v => Value = v, 1f, 0.5f);
        }
    }
}
