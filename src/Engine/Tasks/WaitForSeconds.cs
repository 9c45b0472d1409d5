namespace Campfire.Engine;

/// <summary>Waits a number of scaled seconds; stands still while time is frozen.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    private double until;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    internal override void Begin(Clock clock) => until = clock.Time + Seconds;

    internal override bool KeepWaiting(Clock clock) => !clock.Reached(until, unscaled: false);
}
