using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// How a rect transform's own coordinates (relative to its pivot, in canvas units) land on the screen in pixels:
/// screen = origin + scale * local. UI elements neither rotate nor shear, so this is all there is.
/// </summary>
public readonly record struct UIMapping(Vector2 Origin, Vector2 Scale)
{
    public Vector2 ToScreen(Vector2 local) => Origin + Scale * local;

    public Vector2 ToLocal(Vector2 screen) => new(
        Scale.X == 0f ? 0f : (screen.X - Origin.X) / Scale.X,
        Scale.Y == 0f ? 0f : (screen.Y - Origin.Y) / Scale.Y);

    /// <summary>A local rectangle on the screen; a negative scale mirrors it but the result keeps a positive size.</summary>
    public UIRect ToScreen(UIRect local)
    {
        var a = ToScreen(local.Min);
        var b = ToScreen(local.Max);
        return UIRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The mapping of a child whose pivot sits at <paramref name="pivotInParent"/> and that scales by <paramref name="localScale"/>.</summary>
    public UIMapping Child(Vector2 pivotInParent, Vector2 localScale) => new(ToScreen(pivotInParent), Scale * localScale);
}
