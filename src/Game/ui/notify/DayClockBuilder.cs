/*
 * Builds the clock's panel, icon and countdown label in code and hands the references to a
 * Kelvo_UITimeDay added to the panel itself. After that the builder keeps nothing: the returned
 * component picks the icon's tint and writes the time, and its Show and Hide switch the whole
 * panel.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>Assembles the HUD's day and night clock: a small panel with the phase icon and the countdown.</summary>
public static class DayClockBuilder
{
    public static readonly Color PanelColor = UiStyle.HudPanel;
    public static readonly Color DayColor = UiStyle.DayTint;
    public static readonly Color NightColor = UiStyle.NightTint;

    /// <summary>The clock under <paramref name="parent"/>, placed at <paramref name="position"/> from the top centre. It starts hidden.</summary>
    public static Kelvo_UITimeDay Build(RectTransform parent, Vector2 position)
    {
        var panel = UIBuilder.CreateImage("TimeDay", parent, PanelColor);
        panel.CornerRadius = 16f;
        panel.RaycastTarget = false;
        panel.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        panel.RectTransform.AnchoredPosition = position;
        panel.RectTransform.SizeDelta = new Vector2(170f, 56f);
        var clock = panel.GameObject.AddComponent<Kelvo_UITimeDay>();

        clock.icon = UIBuilder.CreateImage("Icon", panel.RectTransform, Color.White);
        clock.icon.RaycastTarget = false;
        clock.icon.CornerRadius = 20f;
        clock.icon.RectTransform.AnchoredPosition = new Vector2(-55f, 0f);
        // The corner radius of 20 is half this 40-unit side, which rounds the square into a disc.
        clock.icon.RectTransform.SizeDelta = new Vector2(40f, 40f);
        // No day or night sprite is assigned here, so the tint alone tells the phases apart;
        // SetTime takes nightTint for any phase other than 0.
        clock.dayTint = DayColor;
        clock.nightTint = NightColor;

        clock.timeText = UIBuilder.CreateLabel("Time", panel.RectTransform, string.Empty, 32f);
        clock.timeText.RectTransform.AnchoredPosition = new Vector2(25f, 0f);
        clock.timeText.RectTransform.SizeDelta = new Vector2(110f, 48f);
        clock.timeText.AutoSize = true;
        clock.timeText.MinFontSize = UiStyle.FontMin;
        // Hidden only once everything is wired; Show on the returned clock reactivates this same
        // object.
        panel.GameObject.SetActive(false);
        return clock;
    }
}
