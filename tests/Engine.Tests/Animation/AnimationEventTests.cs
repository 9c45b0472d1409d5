/*
 * Checks when animation events fire, what they carry and whom they reach. The tests spawn an
 * animator with a probe that records each call with its time and argument, then move the host's
 * clock by frames or seconds and read the record. Frames last a sixtieth of a second, so the
 * expected counts can be worked out by hand. The remaining tests cover missing receivers, an
 * object switched off by its own event, and observers.
 */
using Campfire.Engine.Animation;

namespace Campfire.Engine.Tests.Animation;

/// <summary>
/// xUnit runs the classes of one collection one after another, so their hosts are not alive at the
/// same time.
/// </summary>
[Collection("Engine")]
public sealed class AnimationEventTests
{
    [Fact]
    public void AnEventAtHalfOfAOneSecondClipFiresOnceAtHalfASecond()
    {
        using var host = new HeadlessHost();
        var (_, probe) = Controllers.Spawn(Controllers.Swing(loop: false));

        // 29 frames reach 0.483 seconds, just short of the event; the next one lands on 0.5.
        host.Step(29);
        Assert.Empty(probe.Calls);

        host.Step();
        var call = Assert.Single(probe.Calls);
        Assert.Equal("Hit", call.Call);
        Assert.Equal(0.5, call.At, 6);

        // Two more seconds run well past the end of the clip, where a one-shot must not fire
        // again.
        host.Advance(2);
        Assert.Equal(1, probe.CountOf("Hit"));
    }

    /// <summary>
    /// The event falls at 0.5, 1.5 and 2.5 seconds, which are frames 30, 90 and 150.
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(89, 1)]
    [InlineData(90, 2)]
    [InlineData(150, 3)]
    public void ALoopingClipFiresItsEventOncePerPass(int frames, int expected)
    {
        using var host = new HeadlessHost();
        var (_, probe) = Controllers.Spawn(Controllers.Swing(loop: true));

        host.Step(frames);

        Assert.Equal(expected, probe.CountOf("Hit"));
        Assert.All(probe.Calls.Select((c, i) => (c, i)), pair => Assert.Equal(0.5 + pair.i, pair.c.At, 6));
    }

    [Fact]
    public void ALongFrameFiresEveryPassItCovers()
    {
        using var host = new HeadlessHost();
        var (animator, probe) = Controllers.Spawn(Controllers.Swing(loop: true));
        // With speed 0 a frame can run without moving the clip, so the long step below starts from
        // time 0.
        animator.Speed = 0f;
        host.Step();
        animator.Speed = 1f;

        // One step of 3.2 seconds crosses 0.5, 1.5 and 2.5 but stops short of 3.5, hence three
        // calls.
        animator.Step(3.2f);

        Assert.Equal(3, probe.CountOf("Hit"));
    }

    [Fact]
    public void EventsPassTheirArgumentAndReachEveryComponentWithTheMethod()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Talk", 1f)
            .AddEvent(new AnimationEvent { Time = 0.1f, Function = "Named", StringParameter = "wolf" })
            .AddEvent(new AnimationEvent { Time = 0.2f, Function = "Counted", IntParameter = 7 })
            .AddEvent(new AnimationEvent { Time = 0.3f, Function = "Scaled", FloatParameter = 2.5f })
            .AddEvent(0.4f, "Hidden");
        var (animator, first) = Controllers.Spawn(controller);
        var second = animator.GameObject.AddComponent<EventProbe>();

        host.Advance(0.5);

        foreach (var probe in new[] { first, second })
        {
            // The event added without a parameter arrives as null, and the calls come in order of
            // event time.
            Assert.Equal(new object?[] { "wolf", 7, 2.5f, null }, probe.Calls.Select(c => c.Argument));
            Assert.Equal(new[] { "Named", "Counted", "Scaled", "Hidden" }, probe.Calls.Select(c => c.Call));
        }
    }

    [Fact]
    public void AnEventWithoutAReceiverLogsOneErrorAndTheClipPlaysOn()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Loop", 0.5f, loop: true).AddEvent(0.5f, "Nobody");
        var (animator, _) = Controllers.Spawn(controller);

        host.Advance(2);

        // The loop passes its event several times in two seconds, but the missing receiver is
        // reported just once.
        Assert.Equal(1, host.LogSink.Count("no receiver for animation event Nobody"));
        // Normalised time goes on counting passes instead of wrapping: 2 / 0.5 = 4.
        Assert.Equal(4f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void AnEventThatDisablesTheObjectStopsTheRestOfTheClip()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        // Both events share one time, so the first disables the object while the second is still
        // due in the same step.
        controller.AddLayer("Base").AddState("Die", 1f).AddEvent(0.2f, "Hide").AddEvent(0.2f, "Hit");
        var gameObject = new GameObject("dying");
        gameObject.AddComponent<Animator>().Controller = controller;
        var hider = gameObject.AddComponent<HideOnEvent>();
        var probe = gameObject.AddComponent<EventProbe>();

        host.Advance(1);

        Assert.False(gameObject.ActiveSelf);
        Assert.Equal(1, hider.Calls);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void EventsObserversSeeEveryEventThatFires()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Controllers.Spawn(Controllers.Swing(loop: true));
        var seen = new List<string>();
        animator.EventFired += (_, e) => seen.Add(e.Function);

        host.Advance(1.5);

        // 1.5 seconds is exactly the second firing time, so the last frame must be included.
        Assert.Equal(new[] { "Hit", "Hit" }, seen);
    }

    /// <summary>
    /// The animator finds Hide by the name given in the event, so renaming the method means
    /// changing the controller above too.
    /// </summary>
    private sealed class HideOnEvent : Behaviour
    {
        public int Calls { get; private set; }

        public void Hide()
        {
            Calls++;
            GameObject.SetActive(false);
        }
    }
}
