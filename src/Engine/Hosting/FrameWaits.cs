/*
 * Polls the clock or a condition before each host step, so a wait that is already met runs no
 * frame.
 */
namespace Campfire.Engine;

/// <summary>The waits every play host offers, written once over its frame step and its clock.</summary>
public static class FrameWaits
{
    public static void Advance(IPlayHost host, double seconds)
    {
        // The end time is fixed up front and no frame cap applies, so this returns only once Step
        // has moved unscaled time that far.
        var until = host.Clock.UnscaledTime + seconds;
        while (!host.Clock.Reached(until, unscaled: true)) host.Step();
    }

    public static bool AdvanceScaled(IPlayHost host, double seconds, int maxFrames)
    {
        var until = host.Clock.Time + seconds;
        for (var i = 0; i < maxFrames; i++)
        {
            if (host.Clock.Reached(until, unscaled: false)) return true;
            host.Step();
        }

        return host.Clock.Reached(until, unscaled: false);
    }

    public static bool StepUntil(IPlayHost host, Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.Step();
        }

        // Looks again after the last step: with maxFrames 1 the order is check, step, check.
        return condition();
    }
}
