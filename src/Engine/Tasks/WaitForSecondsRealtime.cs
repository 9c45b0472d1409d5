namespace Campfire.Engine;

/// <summary>Waits a number of unscaled seconds; runs on while time is frozen.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    private double until;

    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    internal override void Begin(Clock clock) => until = clock.UnscaledTime + Seconds;

    internal override bool KeepWaiting(Clock clock) => !clock.Reached(until, unscaled: true);
}
