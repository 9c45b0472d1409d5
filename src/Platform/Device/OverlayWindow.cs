using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Platform.Device;

/// <summary>
/// The window of this machine, whose brightness cannot be set: a black sheet over every other canvas stands for
/// it, as dark as the brightness is low. It keeps every brightness it was given.
/// </summary>
public sealed class OverlayWindow : IDeviceWindow
{
    /// <summary>Above every screen of the game, so the sheet darkens all of it.</summary>
    public const int SortingOrder = 1000;

    private readonly List<float> brightness = new();
    private WindowAttributes attributes = new();
    private Image? sheet;

    public WindowAttributes Attributes => attributes;

    /// <summary>Every brightness set, in order.</summary>
    public IReadOnlyList<float> BrightnessHistory => brightness;

    /// <summary>How much of the picture the sheet covers: 0 at full brightness.</summary>
    public float Darkness => sheet is null || sheet.IsDestroyed || !sheet.GameObject.ActiveSelf ? 0f : sheet.Alpha;

    public void SetAttributes(WindowAttributes attributes)
    {
        this.attributes = attributes;
        brightness.Add(attributes.ScreenBrightness);
        var darkness = attributes.ScreenBrightness < 0f ? 0f : 1f - Math.Clamp(attributes.ScreenBrightness, 0f, 1f);
        var image = Sheet();
        image.Alpha = darkness;
        image.GameObject.SetActive(darkness > 0f);
    }

    private Image Sheet()
    {
        if (sheet is not null && !sheet.IsDestroyed) return sheet;
        var canvas = UIBuilder.CreateCanvas("BrightnessSheet", SortingOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        sheet = UIBuilder.CreateImage("Sheet", canvas.RectTransform, new Color(0f, 0f, 0f, 0f));
        sheet.RectTransform.Stretch();
        sheet.RaycastTarget = false;
        return sheet;
    }
}
