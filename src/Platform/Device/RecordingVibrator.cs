using Campfire.Engine;

namespace Campfire.Platform.Device;

/// <summary>
/// Keeps every vibration the game asks for. The desktop reads <see cref="ShakeAt"/> to shake the view while one
/// lasts, since a window cannot vibrate.
/// </summary>
public sealed class RecordingVibrator : IVibrator
{
    private readonly List<Vibration> vibrations = new();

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

    /// <summary>How strongly to shake the view at an unscaled moment: 1 as a vibration starts, fading to 0 at its end.</summary>
    public float ShakeAt(double unscaledTime)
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
