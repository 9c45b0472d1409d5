using System.Numerics;
using Campfire.Engine;
using Campfire.Platform.Device;

namespace Campfire.Desktop.Device;

/// <summary>
/// What the phone bridge needs from the window: the display's size from the window, and a vibration shown as a
/// short shake of the view, since a desktop cannot vibrate.
/// </summary>
public sealed class PhoneFeedback
{
    /// <summary>How far the view moves at the start of a vibration, in world units.</summary>
    public const float ShakeAmplitude = 0.06f;

    private readonly Random jitter = new(7);

    /// <summary>The display metrics of a window of this size and pixel density.</summary>
    public static DisplayMetrics MetricsFor(int width, int height, float scale) =>
        new(System.Math.Max(1, width), System.Math.Max(1, height), scale > 0f ? scale : 1f);

    /// <summary>Reports the window to the bridge and gives this frame's view shake.</summary>
    public Vector3 Update(App app, int width, int height, float scale)
    {
        var bridge = PhoneBridge.Current;
        if (bridge.Display is SettableDisplay display) display.Metrics = MetricsFor(width, height, scale);
        var strength = bridge.Vibrator.StrengthAt(app.Clock.UnscaledTime);
        if (strength <= 0f) return Vector3.Zero;
        return new Vector3(Next(), Next(), Next()) * (ShakeAmplitude * strength);
    }

    private float Next() => (float)(jitter.NextDouble() * 2.0 - 1.0);
}
