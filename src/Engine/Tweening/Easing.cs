/*
 * Shapes tween progress with stateless arithmetic: Evaluate settles both ends first, then picks a
 * curve by ease. Out curves mirror their In partners as 1 - f(1 - t), and InOut curves join two
 * halves that meet at 0.5 when t = 0.5.
 */
namespace Campfire.Engine.Tweening;

/// <summary>Maps linear progress in 0..1 to eased progress. The ends are exact: 0 gives 0 and 1 gives 1.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42; a larger pull dips further.
    /// </summary>
    private const float BackPull = 1.70158f;
    private const float BackPullInOut = BackPull * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        // Negated so that NaN also gives 0 instead of spreading into the tweened value.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        // Only the input is bounded: Back eases return values outside 0..1, and an undefined ease
        // falls back to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - Square(1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(2f - 2f * t) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f,
            Ease.InQuint => Fifth(t),
            Ease.OutQuint => 1f - Fifth(1f - t),
            Ease.InOutQuint => t < 0.5f ? 16f * Fifth(t) : 1f - Fifth(2f - 2f * t) / 2f,
            Ease.InBack => (BackPull + 1f) * t * t * t - BackPull * t * t,
            Ease.OutBack => 1f + (BackPull + 1f) * Cube(t - 1f) + BackPull * Square(t - 1f),
            Ease.InOutBack => t < 0.5f
                ? Square(2f * t) * ((BackPullInOut + 1f) * 2f * t - BackPullInOut) / 2f
                : (Square(2f * t - 2f) * ((BackPullInOut + 1f) * (2f * t - 2f) + BackPullInOut) + 2f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float Fifth(float x) => x * x * x * x * x;
}
