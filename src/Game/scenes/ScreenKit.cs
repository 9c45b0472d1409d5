using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Game.Scenes;

/// <summary>Builds the screens' widgets in code: canvases, boxes, translated labels, buttons and popup frames.</summary>
public static class ScreenKit
{
    public static readonly Color Dim = UiStyle.Dim;
    public static readonly Color PanelColor = UiStyle.PopupPanel;
    public static readonly Color TextColor = UiStyle.Text;
    public static readonly Color AccentColor = UiStyle.Ember;
    public static readonly Color QuietColor = UiStyle.Ash;

    /// <summary>How far a popup's rows keep from its panel's sides.</summary>
    public const float PanelInset = 40f;

    /// <summary>A screen-space canvas under <paramref name="parent"/> (or at the root) that fits the screen's aspect.</summary>
    public static Canvas Canvas(string name, int sortingOrder, Transform? parent)
    {
        var canvas = UIBuilder.CreateCanvas(name, sortingOrder);
        if (parent is not null) canvas.Transform.SetParent(parent, false);
        canvas.GameObject.AddComponent<CanvasScalerFitter>();
        return canvas;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, RectTransform parent)
    {
        var rect = UIBuilder.CreateRect(name, parent);
        rect.Stretch();
        return rect;
    }

    public static Image Box(string name, RectTransform parent, Color color, Vector2 position, Vector2 size, float cornerRadius = 0f)
    {
        var image = UIBuilder.CreateImage(name, parent, color);
        image.RectTransform.AnchoredPosition = position;
        image.RectTransform.SizeDelta = size;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Image FillBox(string name, RectTransform parent, Color color)
    {
        var image = UIBuilder.CreateImage(name, parent, color);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A label that shows <paramref name="term"/> in the current language.</summary>
    public static Label Text(string name, RectTransform parent, string term, float fontSize, Vector2 position, Vector2 size)
    {
        var label = UIBuilder.CreateLabel(name, parent, string.Empty, fontSize);
        label.Color = TextColor;
        label.RectTransform.AnchoredPosition = position;
        label.RectTransform.SizeDelta = size;
        label.AutoSize = true;
        label.MinFontSize = Math.Min(UiStyle.FontMin, fontSize);
        if (term.Length > 0) label.GameObject.AddComponent<LocalizedLabel>().Term = term;
        return label;
    }

    /// <summary>A rounded button with a translated caption.</summary>
    public static ButtonEffect Button(string name, RectTransform parent, string term, Color color, Vector2 position, Vector2 size)
    {
        var image = Box(name, parent, color, position, size, cornerRadius: UiStyle.Radius);
        var button = image.GameObject.AddComponent<ButtonEffect>();
        var caption = Text("Caption", image.RectTransform, term, UiStyle.FontButton, Vector2.Zero, size);
        caption.RectTransform.Stretch(12f, 12f, 6f, 6f);
        return button;
    }

    /// <summary>
    /// A popup's frame: the dimmed background over the whole screen and the content panel (faded as one) with its
    /// title. The popup starts hidden.
    /// </summary>
    public static T Popup<T>(string name, RectTransform canvas, string titleTerm, Vector2 panelSize, out RectTransform content)
        where T : BasePopup, new()
    {
        var root = Fill(name, canvas);
        var popup = root.GameObject.AddComponent<T>();
        popup.popup = name;
        popup.bg = FillBox("Background", root, Dim);
        var main = UIBuilder.CreateRect("Main", root);
        main.SizeDelta = panelSize;
        popup.main = main.GameObject.AddComponent<CanvasGroup>();
        FillBox("Panel", main, PanelColor).CornerRadius = UiStyle.RadiusPanel;
        Text("Title", main, titleTerm, UiStyle.FontTitle, new Vector2(0f, panelSize.Y / 2f - 70f), new Vector2(panelSize.X - 60f, 80f));
        content = main;
        root.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>A round close button in the panel's top right corner.</summary>
    public static ButtonEffect CloseButton(RectTransform panel)
    {
        var corner = panel.SizeDelta / 2f - new Vector2(UiStyle.CloseSize / 2f + 4f, UiStyle.CloseSize / 2f + 4f);
        var button = Box("Close", panel, QuietColor, corner, new Vector2(UiStyle.CloseSize, UiStyle.CloseSize), UiStyle.CloseSize / 2f).GameObject.AddComponent<ButtonEffect>();
        var cross = UIBuilder.CreateLabel("Cross", button.RectTransform, "×", 44f);
        cross.Color = TextColor;
        cross.AutoSize = true;
        cross.MinFontSize = UiStyle.FontMin;
        cross.RectTransform.Stretch();
        return button;
    }
}
