/*
 * Looks up App.Current on each read and stores nothing, so the values follow whichever app is
 * current at that moment.
 */
namespace Campfire.Engine;

/// <summary>The current app's clock, for components.</summary>
public static class Time
{
    private static Clock Clock => App.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>
    /// Narrowed to float: past 131072 seconds neighbouring values lie 1/64 s apart, so long runs
    /// need TimePrecise.
    /// </summary>
    public static float Now => (float)Clock.Time;

    public static float UnscaledNow => (float)Clock.UnscaledTime;

    public static double TimePrecise => Clock.Time;

    public static double UnscaledTimePrecise => Clock.UnscaledTime;

    /// <summary>Seconds since start, unscaled.</summary>
    public static float RealtimeSinceStartup => (float)Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale => Clock.TimeScale;
}
