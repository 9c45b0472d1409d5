using Campfire.Engine;
using Campfire.Engine.Logging;

namespace Campfire.Platform.Device;

/// <summary>
/// Keeps the most recent vibrations the game asks for. The desktop reads <see cref="StrengthAt"/> to shake the
/// view while one lasts, since a window cannot vibrate.
/// </summary>
public sealed class RecordingVibrator : IVibrator
{
    /// <summary>Vibrations kept for reading back; only the last few can still be running.</summary>
    public const int Capacity = 1000;

    private readonly RecentItems<Vibration> vibrations = new(Capacity);

    public IReadOnlyList<Vibration> Vibrations => vibrations;

    public event Action<Vibration>? Vibrated;

    public void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0) return;
        var now = App.HasCurrent ? App.Current.Clock.UnscaledTime : 0.0;
        var vibration = new Vibration(now, milliseconds);
        vibrations.Add(vibration);
        Vibrated?.Invoke(vibration);
    }

    public float StrengthAt(double unscaledTime)
    {
        var strongest = 0f;
        for (var i = vibrations.Count - 1; i >= 0 && i >= vibrations.Count - 4; i--)
        {
            var v = vibrations[i];
            if (unscaledTime < v.StartedAt || unscaledTime >= v.EndsAt) continue;
            var left = (float)((v.EndsAt - unscaledTime) / (v.EndsAt - v.StartedAt));
            strongest = MathF.Max(strongest, left);
        }

        return strongest;
    }

    public void Clear() => vibrations.Clear();
}
