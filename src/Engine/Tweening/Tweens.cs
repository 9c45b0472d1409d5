using System.Numerics;

namespace Campfire.Engine.Tweening;

/// <summary>
/// Makes tweens on the current app's <see cref="TweenManager"/>. A value tween reads its start from a getter and
/// writes every frame through a setter, so any property is one line away; set the target so the tween can be
/// killed with its object and dies with it:
/// <code>
/// // canvas-group fade:  Tweens.Value(() => group.Alpha, a => group.Alpha = a, 0f, 0.5f).WithEase(Ease.Linear).WithTarget(group)
/// // image alpha:       Tweens.Value(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 1f, 0.5f).WithTarget(image)
/// // image fill:        Tweens.Value(() => image.FillAmount, f => image.FillAmount = f, 1f, 0.3f).WithTarget(image)
/// // anchored move:     Tweens.Value(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, 1f).WithTarget(rect)
/// </code>
/// </summary>
public static class Tweens
{
    public static TweenManager Manager => App.Current.Module<TweenManager>();

    public static ValueTween<float> Value(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(getter, setter, end, duration, TweenArithmetics.ForFloat);

    public static ValueTween<Vector2> Value(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(getter, setter, end, duration, TweenArithmetics.ForVector2);

    public static ValueTween<Vector3> Value(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(getter, setter, end, duration, TweenArithmetics.ForVector3);

    /// <summary>A rotation, blended spherically along the shorter arc.</summary>
    public static ValueTween<Quaternion> Value(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Value(getter, setter, end, duration, TweenArithmetics.ForRotation);

    public static ValueTween<Color> Value(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value(getter, setter, end, duration, TweenArithmetics.ForColor);

    /// <summary>A value of any type, blended by <paramref name="arithmetic"/>.</summary>
    public static ValueTween<T> Value<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenArithmetic<T> arithmetic) =>
        Manager.Add(new ValueTween<T>(getter, setter, end, duration, arithmetic));

    public static TweenSequence Sequence() => Manager.Add(new TweenSequence());

    /// <summary>Calls <paramref name="callback"/> once <paramref name="seconds"/> have passed (scaled time unless set unscaled).</summary>
    public static TweenSequence After(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Kills the tweens of a target or id; see <see cref="TweenManager.Kill"/>. Does nothing without an app.</summary>
    public static int Kill(object targetOrId, bool complete = false) =>
        App.HasCurrent ? App.Current.GetModule<TweenManager>()?.Kill(targetOrId, complete) ?? 0 : 0;

    public static bool IsTweening(object targetOrId) =>
        App.HasCurrent && (App.Current.GetModule<TweenManager>()?.IsTweening(targetOrId) ?? false);
}
