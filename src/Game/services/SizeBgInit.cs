using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.Services;

/// <summary>
/// Fits the boot background to the screen before its first frame: on a portrait screen it takes the reference width and keeps
/// its aspect, otherwise the reference height; on a screen wider than the reference aspect it grows further.
/// </summary>
public sealed class SizeBgInit : Behaviour
{
    public RectTransform? bg;
    public CanvasScaler? canvasScaler;

    /// <summary>The background's size for a screen of <paramref name="screen"/> pixels.</summary>
    public static Vector2 FitSize(Vector2 size, Vector2 reference, Vector2 screen)
    {
        var fitted = screen.X < screen.Y
            ? new Vector2(reference.X, size.Y / (size.X / reference.X))
            : new Vector2(size.X / (size.Y / reference.Y), reference.Y);
        if (screen.X / screen.Y > reference.X / reference.Y) fitted *= reference.Y * screen.X / (reference.X * screen.Y);
        return fitted;
    }

    // Fitted before the first frame, once the scene has set the references.
    protected override void Start()
    {
        if (bg is null || canvasScaler is null)
        {
            DebugLogger.LogError(this, "Null background or canvas scaler");
            return;
        }

        bg.SizeDelta = FitSize(bg.SizeDelta, canvasScaler.ReferenceResolution, Screen.Size);
    }
}
