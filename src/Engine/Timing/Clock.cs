namespace Campfire.Engine;

/// <summary>
/// The engine clock. Scaled time follows the time scale; unscaled time follows the frames as they are stepped.
/// The time scale is owned: any holder freezes it at 0 until every holder has released its own hold.
/// </summary>
public sealed class Clock
{
    /// <summary>Tolerance for "has this moment been reached", so sums of 1/60 s steps land on whole seconds.</summary>
    public const double Epsilon = 1e-6;

    private readonly HashSet<object> holders = new(ReferenceEqualityComparer.Instance);
    private float baseTimeScale = 1f;

    /// <summary>Scaled seconds since the app started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the app started.</summary>
    public double UnscaledTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Frames per second the desktop host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Longest unscaled step a single frame may take; longer frames are clamped.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The scale set by the game, used whenever nobody holds the clock.</summary>
    public float BaseTimeScale
    {
        get => baseTimeScale;
        set => baseTimeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float TimeScale => holders.Count > 0 ? 0f : baseTimeScale;

    public bool IsHeld => holders.Count > 0;

    public int HolderCount => holders.Count;

    /// <summary>Freezes scaled time until <paramref name="owner"/> releases it. Holding twice is one hold.</summary>
    public void Hold(object owner) => holders.Add(owner);

    /// <summary>Releases only <paramref name="owner"/>'s hold.</summary>
    public void Release(object owner) => holders.Remove(owner);

    public bool Holds(object owner) => holders.Contains(owner);

    public double Now(bool unscaled) => unscaled ? UnscaledTime : Time;

    public bool Reached(double moment, bool unscaled) => Now(unscaled) + Epsilon >= moment;

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        unscaledDelta = MathF.Min(unscaledDelta, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
    }
}
