using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/>, held so that the content
/// never leaves a gap at either end. The normalised position runs 0 to 1: left to right horizontally, bottom to top
/// vertically (1 shows the content's top). Content shorter than the viewport sits at the left and top.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;

    public RectTransform? Content { get; set; }

    /// <summary>The window onto the content; by default this object's own box.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Dragging { get; private set; }

    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Raised when a drag of this view ends, after the content has stopped.</summary>
    public UIEvent<PointerEventData> OnEndDragged { get; private set; } = new();

    public RectTransform ViewRect => Viewport ?? GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get => Measure(out var content, out var view) ? new Vector2(Normalized(content, view, 0), Normalized(content, view, 1)) : Vector2.Zero;
        set => SetNormalized(value, both: true, axisOnly: -1);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => SetNormalized(new Vector2(value, 0f), both: false, axisOnly: 0);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => SetNormalized(new Vector2(0f, value), both: false, axisOnly: 1);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        Dragging = true;
        // From the press, not from where the drag threshold was crossed: the content stays under the finger.
        dragStartPointer = ViewRect.ScreenToLocal(eventData.PressPosition);
        dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Dragging || Content is null) return;
        var offset = (ViewRect.ScreenToLocal(eventData.Position) - dragStartPointer) * ViewToContentParent();
        var target = dragStartContent + new Vector2(Horizontal ? offset.X : 0f, Vertical ? offset.Y : 0f);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = target;
        Clamp();
        if (Content.AnchoredPosition != before) OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!Dragging) return;
        Dragging = false;
        OnEndDragged.Invoke(eventData);
    }

    protected internal override void OnDisable() => Dragging = false;

    private void SetNormalized(Vector2 value, bool both, int axisOnly)
    {
        if (Content is null || !Measure(out var content, out var view)) return;
        var shift = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!both && axis != axisOnly) continue;
            var slack = Axis(content.Size, axis) - Axis(view.Size, axis);
            if (slack <= 0f) continue;
            var wantedMin = Axis(view.Min, axis) - Mathf.Clamp01(Axis(value, axis)) * slack;
            var delta = wantedMin - Axis(content.Min, axis);
            shift = axis == 0 ? shift with { X = delta } : shift with { Y = delta };
        }

        if (shift == Vector2.Zero) return;
        Content.AnchoredPosition += shift * ViewToContentParent();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>Keeps the content covering the viewport where it can, else at the left and top.</summary>
    private void Clamp()
    {
        if (Content is null || !Measure(out var content, out var view)) return;
        var shift = Vector2.Zero;
        if (content.Width > view.Width) shift.X = System.Math.Clamp(content.X, view.XMax - content.Width, view.X) - content.X;
        else shift.X = view.X - content.X;
        if (content.Height > view.Height) shift.Y = System.Math.Clamp(content.YMax, view.YMax, view.Y + content.Height) - content.YMax;
        else shift.Y = view.YMax - content.YMax;
        if (!Horizontal) shift.X = 0f;
        if (!Vertical) shift.Y = 0f;
        if (shift != Vector2.Zero) Content.AnchoredPosition += shift * ViewToContentParent();
    }

    /// <summary>The content's and the viewport's boxes in the viewport's own units, after laying the content out.</summary>
    private bool Measure(out UIRect content, out UIRect view)
    {
        content = default;
        view = default;
        if (Content is null) return false;
        UISystem.Current.ApplyLayout(Content);
        var viewRect = ViewRect;
        var screen = Content.GetScreenRect();
        var min = viewRect.ScreenToLocal(screen.Min);
        var max = viewRect.ScreenToLocal(screen.Max);
        content = UIRect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        view = viewRect.Rect;
        return true;
    }

    private float Normalized(UIRect content, UIRect view, int axis)
    {
        var slack = Axis(content.Size, axis) - Axis(view.Size, axis);
        if (slack <= 0f) return axis == 0 ? 0f : 1f;
        return Mathf.Clamp01((Axis(view.Min, axis) - Axis(content.Min, axis)) / slack);
    }

    /// <summary>Viewport units to the units of the content's parent (they differ only when something between them scales).</summary>
    private Vector2 ViewToContentParent()
    {
        var viewScale = ViewRect.GetMapping().Scale;
        var parentScale = Content?.Parent?.GetMapping().Scale ?? viewScale;
        return new Vector2(parentScale.X == 0f ? 1f : viewScale.X / parentScale.X, parentScale.Y == 0f ? 1f : viewScale.Y / parentScale.Y);
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
