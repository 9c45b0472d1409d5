using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Platform.Device;

namespace Campfire.Game.Foundations;

/// <summary>Device and interface helpers: vibration, screen measures and the values of an enumeration.</summary>
public static class ZRUtils
{
    /// <summary>The layer number of interface objects.</summary>
    public const int UILayer = Campfire.Engine.UI.UILayer.Index;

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

    /// <summary>True when the pointer's current position lies over an object on the interface layer.</summary>
    public static bool IsPointerOverUIElement()
    {
        var hits = new List<UIRaycastResult>();
        GetEventSystemRaycastResults(hits);
        foreach (var hit in hits)
        {
            if (hit.GameObject.Layer == UILayer) return true;
        }

        return false;
    }

    /// <summary>Fills the list with every interface hit at the pointer's position, topmost first; empty without a pointer.</summary>
    public static void GetEventSystemRaycastResults(List<UIRaycastResult> results)
    {
        results.Clear();
        var pointer = App.Current.Input.Pointers.Get(PointerInput.MouseId);
        if (pointer is null) return;
        UISystem.Current.EventSystem.RaycastAll(pointer.Position, results);
    }

    /// <summary>Fits an image inside a box keeping its picture's aspect, then scales it.</summary>
    public static void SetNativeImage(Image image, Vector2 parentSize, float scale)
    {
        if (image.Sprite is null) return;
        var rect = image.GetComponent<RectTransform>();
        if (rect is null) return;
        var aspect = image.Sprite.Aspect;
        var boxAspect = parentSize.Y > 0f ? parentSize.X / parentSize.Y : float.PositiveInfinity;
        var size = aspect >= boxAspect
            ? new Vector2(parentSize.X, aspect > 0f ? parentSize.X / aspect : 0f)
            : new Vector2(parentSize.Y * aspect, parentSize.Y);
        rect.SizeDelta = size * scale;
    }
}
