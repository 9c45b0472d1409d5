namespace Campfire.Engine.Tweening;

/// <summary>
/// How a value type is blended by a tween: interpolation between a start and an end (eased progress may leave
/// 0..1 for overshooting eases), the end of a relative tween (start moved by an offset), and how an absolute end
/// is chosen for a given start (angles pick the nearest equivalent, everything else keeps the end as given).
/// </summary>
public sealed class TweenArithmetic<T>
{
    private readonly Func<T, T, float, T> interpolate;
    private readonly Func<T, T, T> offset;
    private readonly Func<T, T, T>? resolveEnd;

    public TweenArithmetic(Func<T, T, float, T> interpolate, Func<T, T, T> offset, Func<T, T, T>? resolveEnd = null)
    {
        this.interpolate = interpolate;
        this.offset = offset;
        this.resolveEnd = resolveEnd;
    }

    public T Interpolate(T from, T to, float t) => interpolate(from, to, t);

    public T Offset(T start, T by) => offset(start, by);

    public T ResolveEnd(T start, T end) => resolveEnd is null ? end : resolveEnd(start, end);
}
