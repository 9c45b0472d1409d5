using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// Every shown graphic of every canvas, laid out for the current screen, in drawing order (later items on top).
/// The pointer hit test reads it from the top down, so what is drawn on top is what the pointer hits.
/// </summary>
public sealed class UIFrame
{
    private readonly List<UIDrawItem> items = new();

    public IReadOnlyList<UIDrawItem> Items => items;

    public Vector2 ScreenSize { get; internal set; }

    /// <summary>The topmost raycast target under a screen point, or none.</summary>
    public UIRaycastResult? Raycast(Vector2 point)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.IsHitBy(point)) return new UIRaycastResult(item.Graphic, item.Canvas);
        }

        return null;
    }

    /// <summary>Every raycast target under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 point, List<UIRaycastResult> results)
    {
        results.Clear();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.IsHitBy(point)) results.Add(new UIRaycastResult(item.Graphic, item.Canvas));
        }
    }

    internal void Clear() => items.Clear();

    internal void Add(UIDrawItem item) => items.Add(item);
}
