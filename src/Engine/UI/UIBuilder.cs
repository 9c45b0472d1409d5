/*
 * Builds canvases, rects, images, labels and buttons by creating a GameObject, setting its layer
 * and adding components. CreateRect is the common base: images and labels add their graphic to the
 * rect it returns, and a button combines an image with a label. A tree starts from one of the two
 * canvas methods, whose RectTransform then serves as the parent for the rest.
 */
using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>Shorthands for building interface trees in code: every object they make is on the "UI" layer.</summary>
public static class UIBuilder
{
    /// <summary>A screen-space canvas with a scaler at the 720 x 1280 reference resolution.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0, float matchWidthOrHeight = 0f)
    {
        var gameObject = new GameObject(name) { Layer = UILayer.Index };
        gameObject.AddComponent<RectTransform>();
        var scaler = gameObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A world-space canvas of a size (canvas units) that follows <paramref name="parent"/>.</summary>
    public static Canvas CreateWorldCanvas(string name, Transform parent, Vector2 size)
    {
        // Unlike the screen-space canvas, this one gets no CanvasScaler; its size comes from
        // SizeDelta alone.
        var gameObject = GameObject.CreateChild(name, parent);
        gameObject.Layer = UILayer.Index;
        var rect = gameObject.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        return canvas;
    }

    public static RectTransform CreateRect(string name, RectTransform parent)
    {
        var gameObject = GameObject.CreateChild(name, parent.Transform);
        // Set on each object because UIFrame checks the layer of the graphic's own GameObject, not
        // its canvas. On another layer, a graphic would be hit only where no interface graphic is.
        gameObject.Layer = UILayer.Index;
        return gameObject.AddComponent<RectTransform>();
    }

    /// <summary>
    /// The position is an offset from the anchors, and the size equals the box only while the
    /// anchors coincide; with stretched anchors it is added to the anchored span.
    /// </summary>
    public static RectTransform CreateRect(string name, RectTransform parent, Vector2 anchoredPosition, Vector2 size)
    {
        var rect = CreateRect(name, parent);
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image CreateImage(string name, RectTransform parent, Color color)
    {
        var image = CreateRect(name, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label CreateLabel(string name, RectTransform parent, string text, float fontSize = 32f)
    {
        var label = CreateRect(name, parent).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>A button: a coloured box with a label filling it.</summary>
    public static Button CreateButton(string name, RectTransform parent, string text, Color color, float fontSize = 32f)
    {
        // Image and Button share one GameObject, while the label is a child, so its Stretch
        // follows the image's box when that is resized later.
        var image = CreateImage(name, parent, color);
        var button = image.GameObject.AddComponent<Button>();
        var label = CreateLabel("Label", image.RectTransform, text, fontSize);
        label.RectTransform.Stretch();
        return button;
    }
}
