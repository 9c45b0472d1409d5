/*
 * Covers the ways a tween stops other than by running out: kill, complete, pause, a destroyed
 * object and a failing callback. The tests play frames of a sixtieth of a second on a
 * HeadlessHost, act on the tween and mostly play on to show what still moves. Completions are
 * counted or logged because the value alone can't tell a completed tween from one killed at its
 * end. They share the static Tweens entry point, and the Engine collection keeps xUnit from
 * running them in parallel with one another.
 */
using System.Numerics;
using Campfire.Engine.Tweening;

namespace Campfire.Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenControlTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingStopsTheTweenAndOnlyACompletingKillRunsTheCompletionOnce(bool complete)
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var completions = 0;
        var tween = Tweens.Value(() => value, v => value = v, 1f, 0.5f).WithEase(Ease.Linear).WhenCompleted(() => completions++);
        host.Step(15);

        tween.Kill(complete);
        var afterKill = value;
        // The second kill asks for completion on a tween that has already ended; it must neither
        // move the value nor run the callback again.
        tween.Kill(complete: true);
        host.Step(60);

        Assert.Equal(complete ? 1f : 0.5f, afterKill, 3);
        Assert.Equal(afterKill, value);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(complete, tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ATweenKilledByItsOwnUpdateOnItsLastFrameDoesNotComplete()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var completions = 0;
        // Declared first so that the update callback can capture the variable; it is assigned
        // before a frame runs the callback.
        Tween? flight = null;
        flight = Tweens.Value(() => value, v => value = v, 1f, 0.3f)
            .WhenUpdated(() =>
            {
                // The value is written before the update callback runs, so the callback sees 1 on
                // frame 18 and its kill comes ahead of the completion.
                if (value >= 1f) flight!.Kill();
            })
            .WhenCompleted(() => completions++);

        host.Step(30);

        Assert.Equal(1f, value);
        Assert.Equal(0, completions);
        Assert.False(flight.IsComplete);
    }

    [Fact]
    public void CompletingATweenStillInItsDelayReadsItsStartAndLandsOnTheEnd()
    {
        using var host = new HeadlessHost();
        var x = 2f;
        var log = new List<string>();
        var tween = Tweens.Value(() => x, v => x = v, 3f, 0.5f)
            .Relative()
            .WithDelay(1f)
            .WhenStarted(() => log.Add("start"))
            .WhenCompleted(() => log.Add("complete"));

        // No frame is stepped: Complete itself has to read the start 2, add the relative 3 and run
        // both callbacks in order.
        tween.Complete();

        Assert.Equal(5f, x);
        Assert.Equal(["start", "complete"], log);
    }

    [Fact]
    public void TweensAreKilledByTargetOrByIdAndTheOthersPlayOn()
    {
        using var host = new HeadlessHost();
        var panel = new object();
        float a = 0f, b = 0f, c = 0f, d = 0f;
        var completed = new List<string>();
        Tweens.Value(() => a, v => a = v, 1f, 0.5f).WithTarget(panel).WhenCompleted(() => completed.Add("a"));
        Tweens.Value(() => b, v => b = v, 1f, 0.5f).WithTarget(panel).WhenCompleted(() => completed.Add("b"));
        Tweens.Value(() => c, v => c = v, 1f, 0.5f).WithId("blink").WhenCompleted(() => completed.Add("c"));
        Tweens.Value(() => d, v => d = v, 1f, 0.5f).WhenCompleted(() => completed.Add("d"));
        host.Step(10);

        // Kill returns how many tweens it ended. The completing one logs c at once, ahead of d,
        // which still needs 20 frames.
        Assert.Equal(2, Tweens.Kill(panel));
        Assert.Equal(1, Tweens.Kill("blink", complete: true));
        Assert.False(Tweens.IsTweening(panel));
        Assert.Equal(1f, c);
        host.Step(30);

        Assert.Equal(["c", "d"], completed);
        Assert.True(a is > 0f and < 1f);
        Assert.Equal(1f, d);
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void APausedTweenHoldsStillAndResumesWhereItWas()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var tween = Tweens.Value(() => value, v => value = v, 1f, 0.5f).WithEase(Ease.Linear);
        host.Step(15);

        tween.Pause();
        host.Step(60);
        Assert.Equal(0.5f, value, 3);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // 15 frames before the pause and 14 after it leave one to go, so the 60 paused frames
        // counted for nothing.
        host.Step(14);
        Assert.True(value < 1f);
        host.Step();
        Assert.Equal(1f, value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATweenOnADestroyedObjectEndsSilently(bool killWithCompleteAfterwards)
    {
        using var host = new HeadlessHost();
        var crate = new GameObject("Crate");
        var completions = 0;
        var move = crate.Transform.TweenPosition(new Vector3(10f, 0f, 0f), 0.5f).WhenCompleted(() => completions++);
        host.Step(10);

        // Destroyed at the end of the coming frame; the tween still plays that frame.
        EngineObject.Destroy(crate);
        host.Step();
        var whereItStopped = crate.Transform.Position;
        host.Step(60);
        // Even an explicit completing kill must not run the callback or move the position once the
        // object is gone.
        if (killWithCompleteAfterwards) move.Kill(complete: true);

        Assert.False(move.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(whereItStopped, crate.Transform.Position);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void AFailingCallbackIsLoggedOnceAndKillsOnlyItsOwnTween()
    {
        using var host = new HeadlessHost();
        float broken = 0f, healthy = 0f;
        var failing = Tweens.Value(() => broken, v => broken = v, 1f, 0.5f).WhenUpdated(() => throw new InvalidOperationException("boom"));
        var other = Tweens.Value(() => healthy, v => healthy = v, 1f, 0.5f);

        host.Step(30);

        Assert.False(failing.IsActive);
        Assert.True(other.IsComplete);
        // A single error over 30 frames shows that the first throw ended the tween and the
        // callback wasn't called again.
        Assert.Single(host.LogSink.Errors);
    }
}
