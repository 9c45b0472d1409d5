using Campfire.Engine;
using Campfire.Platform.Device;

namespace Campfire.Game.Foundations;

/// <summary>Device and interface helpers: vibration, screen measures and the values of an enumeration.</summary>
public static class ZRUtils
{
    /// <summary>The layer number of interface objects.</summary>
    public const int UILayer = 5;

    /// <summary>Vibrates the phone when the vibration setting is on.</summary>
    public static void Vibrate(long milliseconds)
    {
        var allowed = DataManager.Instance is not null ? DataManager.SettingVibrate : PrefData.SettingVibrate;
        if (!allowed) return;
        PhoneBridge.Current.Vibrator.Vibrate(milliseconds);
    }

    /// <summary>Every value of the enumeration in ascending numeric order.</summary>
    public static T[] GetEnumValues<T>() where T : struct, Enum =>
        Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static bool IsAndroid() => true;

    /// <summary>The display density from the real metrics of the default display.</summary>
    public static float GetDp() => PhoneBridge.Current.Display.GetRealMetrics().Density;

    /// <summary>True when the view is wider than a 9:16 portrait screen.</summary>
    public static bool IsWideScreen(Camera? camera)
    {
        _ = camera;
        return PhoneBridge.Current.Display.GetRealMetrics().Aspect > 0.5625f;
    }
}
