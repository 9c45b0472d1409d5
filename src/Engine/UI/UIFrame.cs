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

    /// <summary>
    /// The topmost raycast target of the interface under a screen point; failing that, the topmost one of another
    /// layer (the touch areas that belong to the world), so a prompt or button is never lost under such an area
    /// wherever the area sits in the drawing order. None when nothing is hit.
    /// </summary>
    public UIRaycastResult? Raycast(Vector2 point)
    {
        UIRaycastResult? world = null;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.IsHitBy(point)) continue;
            if (IsInterface(item)) return new UIRaycastResult(item.Graphic, item.Canvas);
            world ??= new UIRaycastResult(item.Graphic, item.Canvas);
        }

        return world;
    }

    /// <summary>Every raycast target under a screen point in the order <see cref="Raycast"/> prefers them: the interface's topmost first, then the world's.</summary>
    public void RaycastAll(Vector2 point, List<UIRaycastResult> results)
    {
        results.Clear();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item.IsHitBy(point) && IsInterface(item) == (pass == 0)) results.Add(new UIRaycastResult(item.Graphic, item.Canvas));
            }
        }
    }

    private static bool IsInterface(UIDrawItem item) => item.Graphic.GameObject.Layer == UILayer.Index;

    internal void Clear() => items.Clear();

    internal void Add(UIDrawItem item) => items.Add(item);
}
