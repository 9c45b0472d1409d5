using Campfire.Engine;

namespace Campfire.Platform.Device;

/// <summary>
/// The phone's own services the game calls directly: the vibrator, the default display and the accelerometer.
/// On this machine they are stand-ins; the desktop feeds the display from its window and shows vibrations as a
/// shake of the view.
/// </summary>
public sealed class PhoneBridge
{
    private static readonly LinkSlot<PhoneBridge> current = new(LinkScope.App);

    public PhoneBridge(IVibrator vibrator, IDisplay display, IAccelerometer accelerometer)
    {
        Vibrator = vibrator;
        Display = display;
        Accelerometer = accelerometer;
    }

    /// <summary>The running app's bridge: the local stand-ins unless one was set.</summary>
    public static PhoneBridge Current
    {
        get => current.GetOrCreate(CreateLocal);
        set => current.Value = value;
    }

    public IVibrator Vibrator { get; }

    public IDisplay Display { get; }

    public IAccelerometer Accelerometer { get; }

    public static PhoneBridge CreateLocal() =>
        new(new RecordingVibrator(), new SettableDisplay(DisplayMetrics.Phone), new SettableAccelerometer());
}
