/*
 * Tests frame tasks, the engine's coroutines: when they advance, what stops them, which clock
 * their waits follow and how nested routines and failures behave. The private iterators at the end
 * are the routines under test; they record progress in lists passed in by the test, and each host
 * step resumes waiting tasks. Tasks started on a Probe belong to its object, while those started
 * with StartPersistent belong to the host.
 */
using System.Collections;

namespace Campfire.Engine.Tests.Core;

[Collection("Engine")]
public sealed class FrameTaskTests
{
    [Fact]
    public void ATaskRunsToItsFirstWaitAtOnceThenOneStepAFrame()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var steps = new List<int>();
        probe.StartCoroutine(Count(steps, 3));
        // The first step is recorded before any frame has run, so StartCoroutine itself runs the
        // routine up to its first yield.
        Assert.Equal(new[] { 0 }, steps);
        host.Step();
        Assert.Equal(new[] { 0, 1 }, steps);
        host.Step(5);
        Assert.Equal(new[] { 0, 1, 2 }, steps);
    }

    [Fact]
    public void AnOwnedTaskStopsWhenItsObjectIsDeactivated()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var steps = new List<int>();
        var handle = probe.StartCoroutine(Count(steps, 100));
        host.Step(2);
        probe.GameObject.SetActive(false);
        host.Step(5);
        probe.GameObject.SetActive(true);
        host.Step(5);
        // Step 0 ran at the start and 1 and 2 in the two frames. Reactivating the object adds
        // nothing: the task was ended, not paused.
        Assert.Equal(new[] { 0, 1, 2 }, steps);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void AHostTaskSurvivesASceneLoadUntilStopped()
    {
        using var host = new HeadlessHost();
        host.App.Scenes.Register(1, "Game", _ => new GameObject("world"));
        var steps = new List<int>();
        var handle = host.App.Tasks.StartPersistent(Count(steps, 1000));
        host.LoadScene(1);
        host.LoadScene(1);
        var reached = steps.Count;
        // The exact count depends on how many frames the two loads take, so only a lower bound is
        // checked.
        Assert.True(reached > 10);
        Assert.True(handle.IsRunning);

        host.App.Tasks.Stop(handle);
        host.Step(5);
        Assert.Equal(reached, steps.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WaitsFollowTheirClock(bool unscaled, bool finishesWhileHeld)
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var done = false;
        host.Clock.Hold(this);
        probe.StartCoroutine(WaitThen(unscaled ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f), () => done = true));
        host.Advance(1.5);
        Assert.Equal(finishesWhileHeld, done);
        host.Clock.Release(this);
        // 1.5 s after the release is enough for the scaled wait, which could not count down at all
        // while the clock was held.
        host.Advance(1.5);
        Assert.True(done);
    }

    [Fact]
    public void NestedRoutinesAndConditionsComposeInOrder()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var log = new List<string>();
        var gate = false;
        probe.StartCoroutine(Outer(log, () => gate));
        host.Step(3);
        // Three frames are more than the inner routine needs, so the outer one is now waiting on
        // the closed gate.
        Assert.Equal(new[] { "outer", "inner", "inner-done" }, log);
        gate = true;
        host.Step();
        Assert.Equal(new[] { "outer", "inner", "inner-done", "gate" }, log);
    }

    [Fact]
    public void AFailingTaskLogsAndEnds()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var handle = probe.StartCoroutine(Throws());
        host.Step(2);
        Assert.False(handle.IsRunning);
        Assert.Single(host.LogSink.Errors, e => e.Contains("Task failed"));
    }

    /// <summary>
    /// Records one number per step. With 3 frames it yields after 0 and 1, then ends right after
    /// recording 2; with more than 3 it yields after every number, so callers can keep it running
    /// for as long as they need.
    /// </summary>
    private static IEnumerator Count(List<int> steps, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            steps.Add(i);
            if (i < 2 || frames > 3) yield return null;
            else yield break;
        }
    }

    private static IEnumerator WaitThen(YieldInstruction wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator Outer(List<string> log, Func<bool> gate)
    {
        log.Add("outer");
        // Yielding an enumerator makes the outer routine wait until the inner one has finished,
        // which the log order proves.
        yield return Inner(log);
        yield return new WaitUntil(gate);
        log.Add("gate");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return null;
        log.Add("inner-done");
    }

    private static IEnumerator Throws()
    {
        // Waits a frame first, so the exception is raised while the host steps the task and not
        // inside StartCoroutine.
        yield return null;
        throw new InvalidOperationException("bad");
    }
}
