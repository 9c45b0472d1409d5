namespace Campfire.Engine.UI;

/// <summary>One graphic of the laid-out frame, in drawing order: where it lands on the screen and how it shows.</summary>
public readonly record struct UIDrawItem(
    Graphic Graphic,
    Canvas Canvas,
    UIRect Rect,
    UIRect Clip,
    bool IsClipped,
    float GroupAlpha,
    bool BlocksRaycasts,
    float PixelsPerUnit)
{
    /// <summary>The colour to draw with: the graphic's colour, its state tint and the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var color = Graphic.Color * Graphic.StateTint;
            return color.WithAlpha(color.A * GroupAlpha);
        }
    }

    /// <summary>The part of the rect that shows after clipping.</summary>
    public UIRect VisibleRect => IsClipped ? Rect.Intersect(Clip) : Rect;

    public bool IsHitBy(System.Numerics.Vector2 point) =>
        Graphic.RaycastTarget && BlocksRaycasts && Rect.Contains(point) && (!IsClipped || Clip.Contains(point));
}
