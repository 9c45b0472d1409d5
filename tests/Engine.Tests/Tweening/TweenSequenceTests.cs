/*
 * Builds sequences out of value tweens, transform tweens, intervals and callbacks, plays them by
 * the frame and checks the order of events and the values on the way. Story is the shared fixture:
 * a one second sequence whose parts write their progress to A, B and C and their events to Log.
 * The other tests build their own timelines for inserts, loops, destroyed targets and part
 * ownership. A frame is a sixtieth of a second, so a time multiplied by 60 gives its frame.
 */
using System.Numerics;
using Campfire.Engine.Tweening;

namespace Campfire.Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenSequenceTests
{
    /// <summary>
    /// b is shorter than a and finishes first, though both start together. Comparing the whole list
    /// catches events that are missing, repeated or out of order.
    /// </summary>
    private static readonly string[] WholeStory =
    [
        "begin", "a start", "b done", "a done", "middle", "c start", "c done", "end", "sequence done",
    ];

    [Fact]
    public void PartsPlayInOrderWithJoinedPartsAlongsideAndCallbacksBetween()
    {
        using var host = new HeadlessHost();
        var story = new Story();

        host.Step(15);
        Assert.Equal(["begin", "a start", "b done"], story.Log);
        Assert.Equal(0.5f, story.A, 3);
        Assert.Equal(1f, story.B);
        Assert.Equal(0f, story.C);

        // Frame 30 is the seam: a ends, the callback runs and c starts in the same frame, with C
        // still at 0 because none of its own time has passed.
        host.Step(15);
        Assert.Equal(["begin", "a start", "b done", "a done", "middle", "c start"], story.Log);
        Assert.Equal(1f, story.A);
        Assert.Equal(0f, story.C);

        // b runs alongside a and adds no length, so the story lasts 0.5 + 0.5 seconds and frame 59
        // is the last one before its end.
        host.Step(29);
        Assert.False(story.Sequence.IsComplete);
        host.Step();
        Assert.Equal(WholeStory, story.Log);
        Assert.Equal(1f, story.C);
        Assert.True(story.Sequence.IsComplete);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void CompletingASequenceRunsEverythingLeftInOrderOnce(int framesFirst)
    {
        using var host = new HeadlessHost();
        var story = new Story();
        host.Step(framesFirst);

        // After 20 frames the first three events are already logged, and completing must add only
        // the other six.
        story.Sequence.Complete();
        host.Step(60);

        Assert.Equal(WholeStory, story.Log);
        Assert.Equal((1f, 1f, 1f), (story.A, story.B, story.C));
    }

    [Fact]
    public void ASequenceKilledWithoutCompletingRunsNothingMore()
    {
        using var host = new HeadlessHost();
        var story = new Story();
        host.Step(20);

        story.Sequence.Kill();
        host.Step(60);

        Assert.Equal(["begin", "a start", "b done"], story.Log);
        Assert.True(story.A < 1f);
        Assert.Equal(0f, story.C);
    }

    [Fact]
    public void InsertedPartsAndIntervalsPlaceEverythingOnTheTimeline()
    {
        using var host = new HeadlessHost();
        float x = 0f, y = 0f;
        var calledAt = -1;
        var moveX = Tweens.Value(() => x, v => x = v, 1f, 0.5f).WithEase(Ease.Linear);
        var moveY = Tweens.Value(() => y, v => y = v, 1f, 0.5f).WithEase(Ease.Linear);
        // x plays from 0 to 0.5, and the insert puts y at 0.25 to 0.75, which becomes the new end.
        // The interval carries the end to 1, where the callback sits. The prepended 0.5 then
        // shifts it all: x starts at 0.5, y at 0.75, and the callback runs at 1.5, which is frame
        // 90.
        var sequence = Tweens.Sequence()
            .Append(moveX)
            .Insert(0.25f, moveY)
            .AppendInterval(0.25f)
            .AppendCallback(() => calledAt = host.Clock.FrameCount)
            .PrependInterval(0.5f);

        Assert.Equal(1.5f, sequence.Duration, 5);
        host.Step(29);
        Assert.False(moveX.HasStarted);
        host.Step(16);
        Assert.Equal((0.5f, 0f), (x, y), new NearlyEqual(1e-3f));
        Assert.True(moveY.HasStarted);
        host.Step(45);
        Assert.Equal((1f, 1f), (x, y));
        Assert.Equal(90, calledAt);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void ASequenceHasItsOwnDelayUnscaledClockAndYoyoLoops()
    {
        using var host = new HeadlessHost();
        // The clock stays held for the whole test, so only unscaled time can move this sequence.
        host.Clock.Hold(this);
        var value = 0f;
        int atStart = 0, atEnd = 0;
        var sequence = Tweens.Sequence()
            .AppendCallback(() => atStart++)
            .Append(Tweens.Value(() => value, v => value = v, 1f, 0.5f).WithEase(Ease.Linear))
            .AppendCallback(() => atEnd++)
            .WithDelay(0.25f)
            .WithLoops(2, LoopMode.Yoyo)
            .UseUnscaledTime();

        host.Step(14);
        Assert.Equal(0, atStart);
        // Frame 45 is the 15 frame delay plus a 30 frame pass. The way back ends on frame 75, so
        // the delay counts once and not again for the second loop.
        host.Step(31);
        Assert.Equal(1f, value);
        host.Step(15);
        Assert.Equal(0.5f, value, 3);
        host.Step(15);

        // The end is passed once where the timeline turns; the start once going out and once coming back.
        Assert.Equal(0f, value);
        Assert.True(sequence.IsComplete);
        Assert.Equal((2, 1), (atStart, atEnd));
    }

    [Fact]
    public void ARestartingSequenceShowsEveryPartFromItsStartAgain()
    {
        using var host = new HeadlessHost();
        var scale = 1f;
        var laps = 0;
        Tweens.Sequence()
            .Append(Tweens.Value(() => scale, s => scale = s, 2f, 0.5f).WithEase(Ease.Linear))
            .Append(Tweens.Value(() => scale, s => scale = s, 3f, 0.5f).WithEase(Ease.Linear))
            .AppendCallback(() => laps++)
            .WithLoops(2, LoopMode.Restart);

        host.Step(60);
        Assert.Equal((3f, 1), (scale, laps));
        host.Step(15);
        // The second lap plays from the first part's original start of 1. Had it started from the
        // current 3, the scale would be 2.5 here.
        Assert.Equal(1.5f, scale, 3);
        host.Step(45);
        Assert.Equal((3f, 2), (scale, laps));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APartOnADestroyedObjectIsSkippedUnlessTheSequenceItselfTargetsIt(bool sequenceTargetsObject, bool finishes)
    {
        using var host = new HeadlessHost();
        var leaf = new GameObject("Leaf");
        var ended = false;
        var sequence = Tweens.Sequence()
            .Append(leaf.Transform.TweenScale(1.1f, 0.1f))
            .Append(leaf.Transform.TweenScale(0f, 0.5f))
            .AppendCallback(() => ended = true)
            .WithTarget(sequenceTargetsObject ? leaf : null);
        host.Step(3);

        // The leaf goes 3 frames into the first part, which lasts 6. Without a target the sequence
        // skips what is left of both parts, runs its callback and completes; when it targets the
        // leaf itself, it ends with neither.
        EngineObject.DestroyImmediate(leaf);
        host.Step(60);

        Assert.Equal(finishes, ended);
        Assert.Equal(finishes, sequence.IsComplete);
        Assert.False(sequence.IsActive);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void PartsBelongToTheirSequenceAndAStartedSequenceTakesNoNewParts()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        var part = Tweens.Value(() => value, v => value = v, 1f, 0.5f);
        var sequence = Tweens.Sequence().Append(part);

        // The sequence owns the part, so killing the part directly only logs a warning, and the
        // manager counts the sequence alone.
        part.Kill();
        Assert.True(part.IsActive);
        Assert.Equal(1, Tweens.Manager.ActiveCount);
        host.Step();
        var late = Tweens.Value(() => value, v => value = v, 5f, 0.5f);
        // The refused tween is ended, not left to play by itself, where it would drag the shared
        // value towards 5.
        sequence.Append(late);

        Assert.Equal(1, sequence.Count);
        Assert.False(late.IsActive);
        Assert.Equal(2, host.LogSink.Warnings.Count());
        host.Step(29);
        Assert.Equal(1f, value);
    }

    private sealed class Story
    {
        public Story()
        {
            Sequence = Tweens.Sequence()
                .AppendCallback(() => Log.Add("begin"))
                .Append(Tweens.Value(() => A, v => A = v, 1f, 0.5f)
                    .WithEase(Ease.Linear)
                    .WhenStarted(() => Log.Add("a start"))
                    .WhenCompleted(() => Log.Add("a done")))
                .Join(Tweens.Value(() => B, v => B = v, 1f, 0.25f).WhenCompleted(() => Log.Add("b done")))
                .AppendCallback(() => Log.Add("middle"))
                .Append(Tweens.Value(() => C, v => C = v, 1f, 0.5f)
                    .WhenStarted(() => Log.Add("c start"))
                    .WhenCompleted(() => Log.Add("c done")))
                .AppendCallback(() => Log.Add("end"))
                .WhenCompleted(() => Log.Add("sequence done"));
        }

        public List<string> Log { get; } = new();

        public TweenSequence Sequence { get; }

        public float A { get; private set; }

        public float B { get; private set; }

        public float C { get; private set; }
    }

    private sealed class NearlyEqual(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Equality within a tolerance isn't transitive, so a hash of the values could differ for
        /// pairs that count as equal. A constant keeps the contract.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
