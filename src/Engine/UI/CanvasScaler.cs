using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// Sizes a screen-space canvas for the screen: the canvas is laid out at a reference resolution (720 x 1280,
/// portrait) and scaled to follow the screen's width (match 0), its height (match 1) or a blend between them.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(720f, 1280f);

    private float matchWidthOrHeight;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 follows the width, 1 the height; values between blend the two on a log scale.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Mathf.Clamp01(value);
    }

    /// <summary>
    /// The match that keeps the whole reference box on a screen: a screen at least as wide as the reference
    /// (width over height) follows the height, a narrower one follows the width.
    /// </summary>
    public static float MatchForAspect(Vector2 screen, Vector2 reference) =>
        screen.X * reference.Y >= reference.X * screen.Y ? 1f : 0f;

    /// <summary>Canvas units to pixels for a screen of the given size.</summary>
    public static float ScaleFactorFor(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        var byWidth = screen.X / reference.X;
        var byHeight = screen.Y / reference.Y;
        if (match <= 0f) return byWidth;
        if (match >= 1f) return byHeight;
        return MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(byWidth), MathF.Log2(byHeight), match));
    }

    /// <summary>Chooses the match from the screen's aspect (see <see cref="MatchForAspect"/>).</summary>
    public void MatchToAspect(Vector2 screen) => MatchWidthOrHeight = MatchForAspect(screen, ReferenceResolution);

    public float GetScaleFactor(Vector2 screen) => ScaleFactorFor(screen, ReferenceResolution, matchWidthOrHeight);
}
