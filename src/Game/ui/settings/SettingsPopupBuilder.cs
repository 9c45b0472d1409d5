/*
 * Builds the settings popup in one pass and returns its Kelvo_UISetting with the controls stored
 * in its fields. Build carries one y coordinate from the top of the panel downwards and gives it
 * to each helper, so a changed step moves everything below it. Switch lays two State boxes over
 * one pressable holder, and Slider assembles track, fill, handle and touch area. No press handlers
 * are attached here; the component only receives references to the controls.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Scenes;

namespace Campfire.Game.UI;

/// <summary>
/// The settings popup on the game's canvas: three switch rows, the sensitivity slider, the language button and
/// the privacy-options button (shown only when the consent service asks for it).
/// </summary>
public static class SettingsPopupBuilder
{
    public const string Name = "setting";

    public static readonly Vector2 PanelSize = new(640f, 980f);
    public static readonly Vector2 SwitchSize = new(170f, 72f);
    public const float RowStep = 100f;
    /// <summary>
    /// Caption and switch share one row: 360 + 170 takes 530 of the panel's 640, leaving 110 for
    /// both side insets and the gap between them.
    /// </summary>
    public const float RowLabelWidth = 360f;
    public const float HandleSize = 48f;

    public static Kelvo_UISetting Build(RectTransform canvas)
    {
        var popup = ScreenKit.Popup<Kelvo_UISetting>(Name, canvas, "settings", PanelSize, out var panel);
        popup.btnClose = ScreenKit.CloseButton(panel);
        // Positions count from the panel's centre: 980 / 2 - 190 puts Music at 300, then Sound at
        // 200, Vibration at 100, the sensitivity caption at 0, the slider at -70 and the language
        // button at -190.
        var y = PanelSize.Y / 2f - 190f;
        popup.btnMusic = Switch(panel, "Music", "setting_music", y, out popup.musicOn, out popup.musicOff);
        y -= RowStep;
        popup.btnSound = Switch(panel, "Sound", "setting_sound", y, out popup.soundOn, out popup.soundOff);
        y -= RowStep;
        popup.btnVibration = Switch(panel, "Vibration", "setting_vibration", y, out popup.vibrationOn, out popup.vibrationOff);
        y -= RowStep;
        RowLabel(panel, "SensitivityLabel", "setting_sensitivity", new Vector2(0f, y), PanelSize.X - 2f * ScreenKit.PanelInset);
        y -= 70f;
        popup.sensitivitySliderBar = Slider(panel, new Vector2(0f, y));
        y -= 120f;
        popup.btnLanguage = ScreenKit.Button("Language", panel, "language", UiStyle.Ember, new Vector2(0f, y), UiStyle.PrimaryButtonSize);
        y -= UiStyle.PrimaryButtonSize.Y + 2f * UiStyle.Gap;
        popup.btnConsent = ScreenKit.Button("Privacy", panel, "privacy_options", UiStyle.Ash, new Vector2(0f, y), UiStyle.PrimaryButtonSize);
        // Starts hidden, and sits last in the column so that its absence leaves no hole between
        // other controls.
        popup.btnConsent.GameObject.SetActive(false);
        return popup;
    }

    private static Label RowLabel(RectTransform panel, string name, string term, Vector2 position, float width)
    {
        var label = ScreenKit.Text(name, panel, term, UiStyle.FontBody, position, new Vector2(width, 64f));
        label.Alignment = UIAlignment.MiddleLeft;
        return label;
    }

    /// <summary>A row with its caption on the left and an on/off switch on the right; exactly one of the two states shows.</summary>
    private static ButtonEffect Switch(RectTransform panel, string name, string term, float y, out GameObject on, out GameObject off)
    {
        var left = -PanelSize.X / 2f + ScreenKit.PanelInset + RowLabelWidth / 2f;
        RowLabel(panel, name + "Label", term, new Vector2(left, y), RowLabelWidth);
        var right = PanelSize.X / 2f - ScreenKit.PanelInset - SwitchSize.X / 2f;
        var holder = ScreenKit.Box(name, panel, UiStyle.Well, new Vector2(right, y), SwitchSize, UiStyle.Radius);
        var button = holder.GameObject.AddComponent<ButtonEffect>();
        // Both states fill the same holder and neither is switched off here, so whoever receives
        // the two objects has to choose the one that shows.
        on = State(holder.RectTransform, "On", "toggle_on", UiStyle.Ember);
        off = State(holder.RectTransform, "Off", "toggle_off", UiStyle.Ash);
        return button;
    }

    private static GameObject State(RectTransform holder, string name, string term, Color color)
    {
        var box = UIBuilder.CreateImage(name, holder, color);
        box.CornerRadius = UiStyle.Radius;
        // The state picture lets the pointer through to the holder, which carries the
        // ButtonEffect.
        box.RaycastTarget = false;
        box.RectTransform.Stretch();
        var caption = UiWidgets.Caption("Caption", box.RectTransform, term, UiStyle.FontButton);
        caption.RectTransform.Stretch(UiStyle.Gap, UiStyle.Gap, 4f, 4f);
        return box.GameObject;
    }

    private static Slider Slider(RectTransform panel, Vector2 position)
    {
        // The track is one handle width shorter than the row, so a handle centred on either end
        // reaches 24 past the track and still stays within the panel inset.
        var width = PanelSize.X - 2f * ScreenKit.PanelInset - HandleSize;
        var track = ScreenKit.Box("Sensitivity", panel, UiStyle.Well, position, new Vector2(width, 24f), 12f);
        var slider = track.GameObject.AddComponent<Slider>();
        var fillArea = UIBuilder.CreateRect("FillArea", track.RectTransform);
        fillArea.Stretch();
        var fill = UIBuilder.CreateImage("Fill", fillArea, UiStyle.Ember);
        fill.CornerRadius = 12f;
        fill.RaycastTarget = false;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        slider.FillRect = fill.RectTransform;
        var handle = UIBuilder.CreateImage("Handle", fillArea, UiStyle.Gold);
        handle.CornerRadius = HandleSize / 2f;
        handle.RaycastTarget = false;
        handle.RectTransform.SizeDelta = new Vector2(HandleSize, HandleSize);
        slider.HandleRect = handle.RectTransform;
        // The whole row takes the pointer, not only the thin track.
        var hit = UIBuilder.CreateImage("HitArea", track.RectTransform, new Color(0f, 0f, 0f, 0f));
        // Negative insets grow the invisible area beyond its parent: the track's 24 plus 24 above
        // and 24 below gives a touch height of 72.
        hit.RectTransform.Stretch(0f, 0f, -24f, -24f);
        return slider;
    }
}
