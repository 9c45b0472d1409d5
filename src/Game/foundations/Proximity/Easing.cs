namespace Campfire.Game.Foundations;

/// <summary>The two eases of the panel pops: an overshooting ease-out and an ease-in that first pulls back.</summary>
internal static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + (Overshoot + 1f) * u * u * u + Overshoot * u * u;
    }

    public static float InBack(float t) => (Overshoot + 1f) * t * t * t - Overshoot * t * t;
}
