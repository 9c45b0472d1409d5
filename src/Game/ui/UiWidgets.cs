using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;

namespace Campfire.Game.UI;

/// <summary>
/// Builds the widgets that sit over the world during play in the interface's style: HUD panels and buttons,
/// inventory tiles, round action buttons, notice slots and gauges. Popups and full screens are built with
/// the screen kit of the scenes, which shares these colours.
/// </summary>
public static class UiWidgets
{
    /// <summary>Anchors <paramref name="rect"/> at one point of its parent and places it there.</summary>
    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>A rounded translucent backing for a HUD piece; it lets clicks through to the world.</summary>
    public static Image HudPanel(string name, RectTransform parent, float cornerRadius = UiStyle.Radius)
    {
        var panel = UIBuilder.CreateImage(name, parent, UiStyle.HudPanel);
        panel.CornerRadius = cornerRadius;
        panel.RaycastTarget = false;
        return panel;
    }

    /// <summary>A cream label in the interface's colour, shrinking to fit its box.</summary>
    public static Label Caption(string name, RectTransform parent, string term, float fontSize)
    {
        var label = UIBuilder.CreateLabel(name, parent, string.Empty, fontSize);
        label.Color = UiStyle.Text;
        label.AutoSize = true;
        label.MinFontSize = Math.Min(UiStyle.FontMin, fontSize);
        label.RaycastTarget = false;
        if (term.Length > 0) label.GameObject.AddComponent<LocalizedLabel>().Term = term;
        return label;
    }

    /// <summary>A HUD button: a <see cref="UiStyle.HudPanel"/> box with a translated caption, swelling under the pointer.</summary>
    public static ButtonEffect HudButton(string name, RectTransform parent, string term)
    {
        var back = UIBuilder.CreateImage(name, parent, UiStyle.HudPanel);
        back.CornerRadius = UiStyle.Radius;
        back.RectTransform.SizeDelta = UiStyle.HudButtonSize;
        var button = back.GameObject.AddComponent<ButtonEffect>();
        var caption = Caption("Label", back.RectTransform, term, UiStyle.FontSmall);
        caption.RectTransform.Stretch(UiStyle.Gap, UiStyle.Gap, UiStyle.Gap, UiStyle.Gap);
        return button;
    }

    /// <summary>An inventory tile: a parchment square of <see cref="UiStyle.TileSize"/>.</summary>
    public static Image Tile(string name, RectTransform parent)
    {
        var back = UIBuilder.CreateImage(name, parent, UiStyle.Parchment);
        back.CornerRadius = UiStyle.RadiusTile;
        back.RectTransform.SizeDelta = new Vector2(UiStyle.TileSize, UiStyle.TileSize);
        return back;
    }

    /// <summary>A round action button of a diameter, with the icon image inset in it.</summary>
    public static Image ActionButton(string name, RectTransform parent, float size, out Image icon)
    {
        var back = UIBuilder.CreateImage(name, parent, UiStyle.Moss);
        back.CornerRadius = size / 2f;
        back.RectTransform.SizeDelta = new Vector2(size, size);
        icon = UIBuilder.CreateImage("Icon", back.RectTransform, Color.White);
        icon.RaycastTarget = false;
        var inset = size * 0.18f;
        icon.RectTransform.Stretch(inset, inset, inset, inset);
        return back;
    }

    /// <summary>A small gold badge in a corner of <paramref name="parent"/> (the ad badge); it starts hidden.</summary>
    public static Image Badge(string name, RectTransform parent, float size)
    {
        var badge = UIBuilder.CreateImage(name, parent, UiStyle.Gold);
        badge.CornerRadius = size / 2f;
        badge.RaycastTarget = false;
        Place(badge.RectTransform, new Vector2(1f, 1f), new Vector2(-size * 0.6f, -size * 0.6f), new Vector2(size, size));
        badge.GameObject.SetActive(false);
        return badge;
    }

    /// <summary>
    /// A notice slot: a <see cref="UiStyle.TextBacking"/> pill of the notice's height, as wide as its text and at
    /// most <see cref="UiStyle.NoticeMaxWidth"/> (a longer one wraps onto two lines), with the text inside. The
    /// text is what the notices write to; the pill is shown and hidden with it. Both start hidden. Stack the slots
    /// with <see cref="NoticeColumn"/>.
    /// </summary>
    public static Label NoticeSlot(string name, RectTransform parent)
    {
        var pill = UIBuilder.CreateImage(name, parent, UiStyle.TextBacking);
        pill.CornerRadius = UiStyle.NoticeHeight / 2f;
        pill.RaycastTarget = false;
        pill.RectTransform.SizeDelta = new Vector2(UiStyle.NoticeMaxWidth, UiStyle.NoticeHeight);
        var backing = pill.GameObject.AddComponent<NoticeBacking>();
        backing.Padding = new RectPadding(UiStyle.Padding + UiStyle.Gap, UiStyle.Padding + UiStyle.Gap, 6f, 6f);
        var text = Caption("Text", pill.RectTransform, string.Empty, UiStyle.FontNotice);
        text.Wrap = false;
        text.RectTransform.Stretch(backing.Padding.Left, backing.Padding.Right, backing.Padding.Bottom, backing.Padding.Top);
        backing.Text = text;
        text.GameObject.SetActive(false);
        pill.GameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// The column the notice slots stack in, its top edge at <paramref name="top"/> from the parent's top centre:
    /// shown notices sit one under the other in slot order, each as tall as its text needs.
    /// </summary>
    public static RectTransform NoticeColumn(string name, RectTransform parent, float top)
    {
        var column = UIBuilder.CreateRect(name, parent);
        column.Pivot = new Vector2(0.5f, 1f);
        Place(column, new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(UiStyle.NoticeMaxWidth, 4f * UiStyle.NoticeStep));
        var stack = column.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = UiStyle.NoticeStep - UiStyle.NoticeHeight;
        stack.ChildAlignment = UIAlignment.UpperCenter;
        return column;
    }

    /// <summary>A gauge's track: a rounded <see cref="UiStyle.HudPanel"/> bar of <see cref="UiStyle.GaugeSize"/>.</summary>
    public static Image GaugeTrack(string name, RectTransform parent)
    {
        var track = HudPanel(name, parent, UiStyle.GaugeSize.Y / 2f);
        track.RectTransform.SizeDelta = UiStyle.GaugeSize;
        return track;
    }

    /// <summary>
    /// Puts a gauge's track in the HUD's gauge column (top left, clear of the day counter and the notices):
    /// row 0 is health, 1 hunger, 2 battery. <paramref name="track"/> must be a child of the HUD's root.
    /// </summary>
    public static void PlaceGauge(Image track, int row) =>
        Place(track.RectTransform, new Vector2(0f, 1f), new Vector2(UiStyle.Margin + UiStyle.GaugeWidth / 2f, UiStyle.FirstGaugeY - UiStyle.GaugeStep * row), UiStyle.GaugeSize);

    /// <summary>A gauge's fill inside its track, filled from the left by its fill amount.</summary>
    public static Image GaugeFill(string name, RectTransform track, Color color)
    {
        var fill = UIBuilder.CreateImage(name, track, color);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 1f;
        fill.CornerRadius = (UiStyle.GaugeSize.Y - 2f * UiStyle.GaugeInset) / 2f;
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(UiStyle.GaugeInset, UiStyle.GaugeInset, UiStyle.GaugeInset, UiStyle.GaugeInset);
        return fill;
    }

    /// <summary>The round "+" of a gauge that is not full, to the right of its track.</summary>
    public static ButtonEffect RefillButton(RectTransform track)
    {
        var size = UiStyle.GaugeSize.Y + 12f;
        var back = UIBuilder.CreateImage("Add", track, UiStyle.Moss);
        back.CornerRadius = size / 2f;
        Place(back.RectTransform, new Vector2(1f, 0.5f), new Vector2(size / 2f + UiStyle.Gap, 0f), new Vector2(size, size));
        var button = back.GameObject.AddComponent<ButtonEffect>();
        var plus = Caption("Plus", back.RectTransform, string.Empty, UiStyle.FontHud);
        plus.Text = "+";
        plus.RectTransform.Stretch();
        return button;
    }
}
