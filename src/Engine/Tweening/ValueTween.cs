namespace Campfire.Engine.Tweening;

/// <summary>
/// Drives one value from its start to an end through a setter. The start is read from the getter once, when the
/// delay is over (or given with <see cref="StartingAt"/>); the eased value is written every frame the tween plays.
/// The default ease is <see cref="Tweening.Ease.OutQuad"/>.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenArithmetic<T> arithmetic;
    private readonly T endSetting;
    private readonly double duration;
    private T startValue = default!;
    private T endValue;
    private T fixedStart = default!;
    private bool hasFixedStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, TweenArithmetic<T> arithmetic)
    {
        this.getter = getter;
        this.setter = setter;
        this.arithmetic = arithmetic;
        endSetting = end;
        endValue = end;
        this.duration = float.IsFinite(duration) && duration > 0f ? duration : 0.0;
    }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>The end is an offset from the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>The value the tween started from (meaningful once it has started).</summary>
    public T StartValue => startValue;

    /// <summary>The value the tween ends on (for a relative tween, known once it has started).</summary>
    public T EndValue => endValue;

    private protected override double Length => duration;

    public ValueTween<T> WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Treats the end as an offset from the start value (a position moved by it, a rotation turned by it).</summary>
    public ValueTween<T> Relative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> instead of reading the getter.</summary>
    public ValueTween<T> StartingAt(T value)
    {
        fixedStart = value;
        hasFixedStart = true;
        return this;
    }

    private protected override void BeginValues()
    {
        startValue = hasFixedStart ? fixedStart : getter();
        endValue = IsRelative ? arithmetic.Offset(startValue, endSetting) : arithmetic.ResolveEnd(startValue, endSetting);
    }

    private protected override void RenderStart() => setter(startValue);

    private protected override void RenderSpan(double from, double to, bool inclusiveFrom)
    {
        if (HasDestroyedTarget) return;
        var progress = duration <= Clock.Epsilon ? (to >= from ? 1f : 0f) : (float)(to / duration);
        var eased = Easing.Evaluate(Ease, progress);

        // The ends are written exactly, so a finished tween leaves precisely its end value.
        setter(eased == 0f ? startValue : eased == 1f ? endValue : arithmetic.Interpolate(startValue, endValue, eased));
    }
}
