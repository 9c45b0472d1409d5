/*
 * Tests calls scheduled by method name on a behaviour: their delay, repetition, cancelling, and
 * which clock they follow. A Probe counts its Ping calls and journals its Pong calls, and the
 * headless host advances frames at 60 a second, so a delay maps to a known frame.
 */
namespace Campfire.Engine.Tests.Core;

[Collection("Engine")]
public sealed class DelayedCallTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void OnlyUnscaledCallsRunWhileTimeIsHeld(bool unscaled, int expectedCalls)
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        host.Clock.Hold(this);
        if (unscaled) probe.InvokeUnscaled(nameof(Probe.Ping), 1f);
        else probe.Invoke(nameof(Probe.Ping), 1f);

        host.Advance(2);

        Assert.Equal(expectedCalls, probe.Calls);
        // A call that has run is no longer pending, whereas one waiting on the held clock stays
        // queued.
        Assert.Equal(expectedCalls == 0, probe.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void ACallFiresOnTheFrameItsDelayIsReached()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Ping), 1f);
        // 59 frames are about 0.983 s, just short of the delay; the next frame reaches 1 s.
        host.Step(59);
        Assert.Equal(0, probe.Calls);
        host.Step();
        Assert.Equal(1, probe.Calls);
        host.Advance(2);
        // Two more seconds add nothing, since a plain Invoke fires once.
        Assert.Equal(1, probe.Calls);
    }

    [Fact]
    public void CallsRunOnInactiveObjectsButEndWithTheComponent()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        probe.GameObject.SetActive(false);
        host.Advance(1);
        Assert.Equal(1, probe.Calls);

        probe.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.1f);
        // Destroyed before the first repeat at 0.1 s is due, so the count stays at 1 from the
        // earlier call although a full second passes.
        EngineObject.Destroy(probe.GameObject);
        host.Advance(1);
        Assert.Equal(1, probe.Calls);
    }

    [Fact]
    public void CancelByNameStopsOnlyThatName()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        probe.Invoke(nameof(Probe.Pong), 0.5f);
        probe.CancelInvoke(nameof(Probe.Ping));

        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
        Assert.True(probe.IsInvoking(nameof(Probe.Pong)));
        host.Advance(1);
        Assert.Equal(0, probe.Calls);
        // Pong leaves the Ping counter alone, so the journal is what proves it ran.
        Assert.Contains("probe:pong", probe.Journal);
    }

    [Fact]
    public void RepeatingCallsKeepTheirRate()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.InvokeRepeating(nameof(Probe.Ping), 0f, 0.25f);
        host.Advance(1);
        Assert.Equal(5, probe.Calls); // at 0, 0.25, 0.5, 0.75 and 1
    }

    [Fact]
    public void AnUnknownMethodLogsOneError()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.Invoke("Missing", 0.1f);
        host.Advance(1);
        // The unknown name does not throw into the test; it shows up as a single logged error that
        // contains the name.
        Assert.Single(host.LogSink.Errors, e => e.Contains("Missing"));
    }
}
