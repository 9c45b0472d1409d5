/*
 * Exercises Kelvo_DistanceToggle, a static registry that compares a player's position with
 * registered participants and calls them when the player enters or leaves their radius. A typical
 * test registers a probe, hands the player to Initialise, which scans at once, then moves the
 * player and steps the host so that a later scan sees the change. ToggleProbe records the
 * callbacks with their frames, and CountingProbe counts how often a scan looks at it. The registry
 * is static, so each test opens its own HeadlessHost and registers its own participants.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.Tests.Foundations.Proximity;

[Collection("Game")]
public sealed class DistanceToggleTests
{
    /// <summary>
    /// The radius is 3 throughout. A distance of exactly 3 enters and 3.001 does not. With height
    /// 40 the straight-line distance would be about 40.1, yet the probe is entered, because height
    /// is left out.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, true)]
    [InlineData(3f, 40f, true)]
    [InlineData(3.001f, 0f, false)]
    [InlineData(2f, -7f, true)]
    public void EntryIncludesTheRadiusAndIgnoresHeight(float distance, float height, bool enters)
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        player.Position = new Vector3(distance, height, 0f);
        var probe = new ToggleProbe(Vector3.Zero, 3f);
        Kelvo_DistanceToggle.AddObject(probe);
        // No frame is stepped before the assertion, so the entry has to come from the scan inside
        // Initialise. The probe must therefore be registered first.
        Kelvo_DistanceToggle.Initialise(player);
        Assert.Equal(enters, probe.IsDistanceToggleInCloseMode);
    }

    [Fact]
    public void LeavingComesOnceJustBeyondTheRadius()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        var probe = new ToggleProbe(new Vector3(10f, 0f, 10f), 4f);
        Kelvo_DistanceToggle.AddObject(probe);
        // The ground distance is 4, exactly the radius, so the probe is entered. The later move to
        // z 14.01 makes it 4.01, just outside. Several scans fall within the 10 and 20 steps, yet
        // each callback comes once, since a scan reports only a change.
        player.Position = new Vector3(10f, 0f, 14f);
        Kelvo_DistanceToggle.Initialise(player);
        host.Step(10);
        player.Position = new Vector3(10f, 5f, 14.01f);
        host.Step(20);
        Assert.Equal(new[] { "enter", "leave" }, probe.Calls.Select(c => c.Call));
    }

    [Fact]
    public void ScansComeOnEveryFifthFrame()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        player.Position = new Vector3(50f, 0f, 0f);
        var probe = new ToggleProbe(Vector3.Zero, 1f);
        Kelvo_DistanceToggle.AddObject(probe);
        Kelvo_DistanceToggle.Initialise(player);
        var start = host.Clock.FrameCount;
        for (var i = 0; i < 15; i++)
        {
            // The player is at the origin for even i and 50 away for odd i. Frames 5, 10 and 15
            // match i = 4, 9 and 14, that is inside, outside, inside, so each expected scan flips
            // the state and leaves a record. A scan on any other frame would shift or add entries.
            player.Position = i % 2 == 0 ? Vector3.Zero : new Vector3(50f, 0f, 0f);
            host.Step();
        }

        var frames = probe.Calls.Select(c => c.Frame - start).ToArray();
        Assert.Equal(new[] { 5, 10, 15 }, frames);
    }

    [Fact]
    public void ThreeInitialisationsStillScanOncePerFiveFrames()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        var probe = new CountingProbe();
        Kelvo_DistanceToggle.AddObject(probe);
        Kelvo_DistanceToggle.Initialise(player);
        host.Step(2);
        Kelvo_DistanceToggle.Initialise(player);
        host.Step(1);
        Kelvo_DistanceToggle.Initialise(player);
        // Initialise scans at once and reads the flag, so the count is cleared after the last
        // call. The 20 steps then hold 20 / 5 = 4 scans; three loops running side by side would
        // give 12.
        probe.Reads = 0;
        host.Step(20);
        Assert.Equal(4, probe.Reads);
    }

    [Fact]
    public void AnObjectRegisteredTwiceIsHeldOnceAndResetEmptiesTheRegistry()
    {
        using var host = new HeadlessHost();
        var probe = new ToggleProbe(Vector3.Zero, 1f);
        Kelvo_DistanceToggle.AddObject(probe);
        Kelvo_DistanceToggle.AddObject(probe);
        Assert.Equal(1, Kelvo_DistanceToggle.Count);
        Kelvo_DistanceToggle.ResetData();
        Assert.Equal(0, Kelvo_DistanceToggle.Count);
    }

    [Fact]
    public void AResetOfTheRunEmptiesTheRegistry()
    {
        using var host = new HeadlessHost();
        ProgressLaunch.Start();
        Kelvo_DistanceToggle.Initialise(new GameObject("player").Transform);
        Kelvo_DistanceToggle.AddObject(new ToggleProbe(Vector3.Zero, 1f));
        // The registry is emptied through DataManager here, not through its own ResetData, so a
        // count of 0 shows that the two are connected.
        DataManager.ResetData();
        Assert.Equal(0, Kelvo_DistanceToggle.Count);
    }

    [Fact]
    public void ASwitchedOffObjectIsNeitherEnteredNorLeft()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        // The player stands within the radius, so the flag alone keeps the callbacks away.
        var probe = new ToggleProbe(Vector3.Zero, 2f) { DistanceToggleActivated = false };
        Kelvo_DistanceToggle.AddObject(probe);
        Kelvo_DistanceToggle.Initialise(player);
        host.Step(10);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void AnObjectRemovingItselfInItsCallbackDoesNotBreakTheScan()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        var leaving = new ToggleProbe(Vector3.Zero, 2f);
        // Set after construction because the lambda needs the finished probe. The removal happens
        // in the middle of a scan, and next and last sit behind the removed entry, so a scan that
        // lost its place would skip one of them.
        leaving.OnEnter = () => Kelvo_DistanceToggle.RemoveObject(leaving);
        var next = new ToggleProbe(Vector3.Zero, 2f);
        var last = new ToggleProbe(Vector3.Zero, 2f);
        Kelvo_DistanceToggle.AddObject(leaving);
        Kelvo_DistanceToggle.AddObject(next);
        Kelvo_DistanceToggle.AddObject(last);
        Kelvo_DistanceToggle.Initialise(player);
        host.Step(10);
        Assert.False(Kelvo_DistanceToggle.Contains(leaving));
        Assert.True(next.IsDistanceToggleInCloseMode);
        Assert.True(last.IsDistanceToggleInCloseMode);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheOthersAreStillScanned()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        // The probe sets its close mode before it invokes OnEnter, so it counts as entered even
        // though the callback throws.
        var faulty = new ToggleProbe(Vector3.Zero, 2f) { OnEnter = () => throw new InvalidOperationException("broken") };
        var fine = new ToggleProbe(Vector3.Zero, 2f);
        Kelvo_DistanceToggle.AddObject(faulty);
        Kelvo_DistanceToggle.AddObject(fine);
        Kelvo_DistanceToggle.Initialise(player);
        Assert.True(fine.IsDistanceToggleInCloseMode);
        Assert.Single(host.LogSink.Errors);
    }

    [Fact]
    public void TheScanRunsAtTimeScaleZero()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        player.Position = new Vector3(9f, 0f, 0f);
        var probe = new ToggleProbe(Vector3.Zero, 2f);
        Kelvo_DistanceToggle.AddObject(probe);
        Kelvo_DistanceToggle.Initialise(player);
        // The clock is held before the player moves into range, so the entry can come only from a
        // scan that runs while time stands still. Five steps contain one such scan.
        host.Clock.Hold(this);
        player.Position = Vector3.Zero;
        host.Step(5);
        Assert.True(probe.IsDistanceToggleInCloseMode);
    }

    [Fact]
    public void AcrossAReloadTheScanWaitsForTheNewPlayerAndKeepsRunning()
    {
        using var host = new HeadlessHost();
        Transform? player = null;
        // The builder assigns the captured variable on each load, so after a reload it refers to
        // the new player.
        host.App.Scenes.Register(1, "Game", _ => player = new GameObject("player").Transform);
        host.LoadScene(1);
        var probe = new ToggleProbe(Vector3.Zero, 2f);
        Kelvo_DistanceToggle.AddObject(probe);
        Kelvo_DistanceToggle.Initialise(player!);
        Assert.True(probe.IsDistanceToggleInCloseMode);

        host.LoadScene(1);
        var stranger = new ToggleProbe(Vector3.Zero, 2f);
        Kelvo_DistanceToggle.AddObject(stranger);
        // Ten steps would hold two scans, but the old player went with its scene, so the newcomer
        // gets no call and nothing is logged until Initialise receives the new player.
        host.Step(10);
        Assert.Empty(stranger.Calls);
        Assert.Empty(host.LogSink.Errors);

        Kelvo_DistanceToggle.Initialise(player!);
        Assert.True(stranger.IsDistanceToggleInCloseMode);
        player!.Position = new Vector3(0f, 0f, 30f);
        host.Step(5);
        Assert.False(stranger.IsDistanceToggleInCloseMode);
        // The first probe was registered before the reload and is never added again, so its
        // leaving shows that registrations survive a scene load.
        Assert.False(probe.IsDistanceToggleInCloseMode);
    }

    [Fact]
    public void DistanceIsMeasuredOnTheGroundPlane()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("player").Transform;
        player.Position = new Vector3(3f, 100f, 4f);
        Kelvo_DistanceToggle.Initialise(player);
        // The ground offsets 3 and 4 give sqrt(9 + 16) = 5, and the height of 100 adds nothing.
        Assert.Equal(5f, Kelvo_DistanceToggle.Distance(new ToggleProbe(Vector3.Zero, 1f)), 4);
    }

    private sealed class CountingProbe : Kelvo_IDistanceToggle
    {
        public int Reads { get; set; }

        public bool DistanceToggleActivated
        {
            get
            {
                // Returning false keeps the probe switched off, so a scan asks for this flag and
                // goes no further; the tally then equals the number of scans.
                Reads++;
                return false;
            }
        }

        public bool IsDistanceToggleInCloseMode => false;

        public float ActivationDistanceOfDT => 1f;

        public Vector3 OriginPositionOfDT => Vector3.Zero;

        public void PlayerEnteredZone()
        {
        }

        public void PlayerLeavedZone()
        {
        }
    }
}
