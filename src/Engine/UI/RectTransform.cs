using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// The box of a UI element inside its parent's box: anchors (fractions of the parent), a pivot (a fraction of the
/// element), the pivot's offset from the anchors and the size beyond the anchors, in canvas units with y up. The
/// object's <see cref="Transform"/> keeps the hierarchy, the sibling order (later siblings draw on top) and the
/// scale; its position and rotation play no part in a canvas.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchor point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the anchors' span; the size itself when both anchors coincide.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 LocalScale
    {
        get
        {
            var scale = Transform.LocalScale;
            return new Vector2(scale.X, scale.Y);
        }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>The parent's rect transform; null at a canvas root or under a non-UI object.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The canvas this element is drawn on: the root canvas above it, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            var walk = this;
            while (true)
            {
                var parent = walk.Parent;
                if (parent is null) return walk.GameObject.GetComponent<Canvas>();
                walk = parent;
            }
        }
    }

    public Vector2 Size => ComputeSize();

    /// <summary>The box in the element's own coordinates: relative to the pivot.</summary>
    public UIRect Rect
    {
        get
        {
            var size = ComputeSize();
            return new UIRect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float right = 0f, float bottom = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-left - right, -bottom - top);
        AnchoredPosition = new Vector2(Mathf.LerpUnclamped(left, -right, Pivot.X), Mathf.LerpUnclamped(bottom, -top, Pivot.Y));
    }

    /// <summary>Sets the size, keeping the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (AnchorMax - AnchorMin);

    /// <summary>
    /// Moves the element under another parent. With <paramref name="worldPositionStays"/> it keeps its place and size
    /// on the screen; otherwise it keeps its anchored position, size and scale.
    /// </summary>
    public void SetParent(RectTransform? parent, bool worldPositionStays = true)
    {
        if (!worldPositionStays || parent is null)
        {
            Transform.SetParent(parent?.Transform, false);
            return;
        }

        var before = GetMapping();
        var size = ComputeSize();
        Transform.SetParent(parent.Transform, false);
        LocalScale = SafeDivide(before.Scale, parent.GetMapping().Scale);
        SetSize(size);
        AnchoredPosition = ScreenToAnchoredPosition(before.Origin);
    }

    public int GetSiblingIndex() => Transform.GetSiblingIndex();

    public void SetSiblingIndex(int index) => Transform.SetSiblingIndex(index);

    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();

    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    /// <summary>How this element's own coordinates map to screen pixels right now.</summary>
    public UIMapping GetMapping()
    {
        var parent = Parent;
        if (parent is null)
        {
            var canvas = GameObject.GetComponent<Canvas>();
            return canvas is not null && canvas.TryGetRoot(out var root, out _, out _) ? root : new UIMapping(Vector2.Zero, Vector2.One);
        }

        var parentSize = parent.ComputeSize();
        return parent.GetMapping().Child(PivotIn(parentSize, parent.Pivot), LocalScale);
    }

    /// <summary>The element's box on the screen, in pixels from the bottom-left corner.</summary>
    public UIRect GetScreenRect() => GetMapping().ToScreen(Rect);

    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>A screen point in this element's own coordinates (relative to its pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => GetMapping().ToLocal(screenPoint);

    /// <summary>The anchored position that would put this element's pivot on a screen point.</summary>
    public Vector2 ScreenToAnchoredPosition(Vector2 screenPoint)
    {
        var parent = Parent;
        if (parent is null) return AnchoredPosition;
        var inParent = parent.ScreenToLocal(screenPoint);
        var parentSize = parent.ComputeSize();
        return inParent - AnchorReference(parentSize, parent.Pivot);
    }

    internal Vector2 ComputeSize()
    {
        var parent = Parent;
        if (parent is null)
        {
            var canvas = GameObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.TryGetRoot(out _, out var rootSize, out _)) return rootSize;
            return SizeDelta;
        }

        return SizeIn(parent.ComputeSize());
    }

    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>Where this element's pivot sits in its parent's own coordinates.</summary>
    internal Vector2 PivotIn(Vector2 parentSize, Vector2 parentPivot) => AnchorReference(parentSize, parentPivot) + AnchoredPosition;

    private Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
    {
        var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return parentSize * (anchor - parentPivot);
    }

    private Vector2 ParentSize() => Parent?.ComputeSize() ?? Vector2.Zero;

    private static Vector2 SafeDivide(Vector2 a, Vector2 b) => new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y);
}
