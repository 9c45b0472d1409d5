using System.Numerics;

namespace Campfire.Engine.Tweening;

/// <summary>Tweens of a transform's pose. Each takes the transform as its target.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.Value(() => transform.Position, p => transform.Position = p, end, duration).WithTarget(transform);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.Value(() => transform.LocalPosition, p => transform.LocalPosition = p, end, duration).WithTarget(transform);

    public static ValueTween<Quaternion> TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Tweens.Value(() => transform.Rotation, r => transform.Rotation = r, end, duration).WithTarget(transform);

    /// <summary>Turns to Euler angles in degrees, the short way on each axis; relative, by exactly the angles given.</summary>
    public static ValueTween<Vector3> TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.Value(() => transform.EulerAngles, e => transform.EulerAngles = e, eulerDegrees, duration, TweenArithmetics.ForEulerAngles)
            .WithTarget(transform);

    public static ValueTween<Quaternion> TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Tweens.Value(() => transform.LocalRotation, r => transform.LocalRotation = r, end, duration).WithTarget(transform);

    public static ValueTween<Vector3> TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.Value(() => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, eulerDegrees, duration, TweenArithmetics.ForEulerAngles)
            .WithTarget(transform);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.Value(() => transform.LocalScale, s => transform.LocalScale = s, end, duration).WithTarget(transform);

    public static ValueTween<Vector3> TweenScale(this Transform transform, float uniformEnd, float duration) =>
        transform.TweenScale(new Vector3(uniformEnd), duration);

    /// <summary>
    /// Swells the local scale by <paramref name="amount"/> and brings it back to where it was when the punch began,
    /// in one smooth out-and-back over <paramref name="duration"/>. Completing it leaves the resting scale.
    /// </summary>
    public static ValueTween<float> PunchScale(this Transform transform, Vector3 amount, float duration)
    {
        var rest = transform.LocalScale;
        return Tweens.Value(
                () =>
                {
                    rest = transform.LocalScale;
                    return 0f;
                },
                phase => transform.LocalScale = rest + amount * Swell(phase),
                1f,
                duration)
            .WithEase(Ease.Linear)
            .WithTarget(transform);
    }

    /// <summary>Kills every tween whose target is this transform.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);

    private static float Swell(float phase) => phase <= 0f || phase >= 1f ? 0f : MathF.Sin(phase * MathF.PI);
}
