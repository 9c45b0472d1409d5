/*
 * Builds one-call tweens for interface properties as extension methods on the element that owns
 * the property. A call hands Tweens.Value a getter, a setter, the end value and the duration, then
 * ties the tween to the element with WithTarget. The class holds no state of its own, so two
 * tweens that write the same property of one element are not kept apart here.
 */
using System.Numerics;
using Campfire.Engine.Tweening;

namespace Campfire.Engine.UI;

/// <summary>
/// Tweens of interface properties. Each takes the element it animates as its target, so <c>Tweens.Kill(element)</c>
/// stops it and destroying the element ends it.
/// </summary>
public static class UITweens
{
    /// <summary>
    /// Writes both axes at each step, so it would overwrite a TweenAnchoredX or TweenAnchoredY
    /// running on the same element.
    /// </summary>
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Value(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).WithTarget(rect);

    /// <summary>Moves along x only, leaving y to whoever else moves it.</summary>
    public static ValueTween<float> TweenAnchoredX(this RectTransform rect, float end, float duration) =>
        Tweens.Value(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).WithTarget(rect);

    /// <summary>
    /// The setter rereads the current position and replaces only Y, so an x tween can run alongside
    /// it.
    /// </summary>
    public static ValueTween<float> TweenAnchoredY(this RectTransform rect, float end, float duration) =>
        Tweens.Value(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).WithTarget(rect);

    /// <summary>
    /// The end value is a SizeDelta, not a size on screen.
    /// </summary>
    public static ValueTween<Vector2> TweenSize(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.Value(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).WithTarget(rect);

    /// <summary>Fades a whole subtree.</summary>
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.Value(() => group.Alpha, a => group.Alpha = a, end, duration).WithTarget(group);

    /// <summary>Fades one image or label, keeping its colour.</summary>
    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens.Value(() => graphic.Alpha, a => graphic.Alpha = a, end, duration).WithTarget(graphic);

    /// <summary>
    /// Replaces the whole Color at each step, where TweenAlpha writes only Alpha.
    /// </summary>
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.Value(() => graphic.Color, c => graphic.Color = c, end, duration).WithTarget(graphic);

    /// <summary>
    /// Drives FillAmount, leaving the element's SizeDelta alone.
    /// </summary>
    public static ValueTween<float> TweenFill(this Image image, float end, float duration) =>
        Tweens.Value(() => image.FillAmount, f => image.FillAmount = f, end, duration).WithTarget(image);

    /// <summary>
    /// The end value is a normalized position, not a distance in canvas units.
    /// </summary>
    public static ValueTween<float> TweenHorizontalPosition(this ScrollRect scroll, float end, float duration) =>
        Tweens.Value(() => scroll.HorizontalNormalizedPosition, p => scroll.HorizontalNormalizedPosition = p, end, duration).WithTarget(scroll);

    public static ValueTween<float> TweenVerticalPosition(this ScrollRect scroll, float end, float duration) =>
        Tweens.Value(() => scroll.VerticalNormalizedPosition, p => scroll.VerticalNormalizedPosition = p, end, duration).WithTarget(scroll);

    /// <summary>
    /// Goes through the Value property at each step, so whatever its setter does happens throughout
    /// the tween.
    /// </summary>
    public static ValueTween<float> TweenValue(this Slider slider, float end, float duration) =>
        Tweens.Value(() => slider.Value, v => slider.Value = v, end, duration).WithTarget(slider);
}
