using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;

namespace Campfire.Game.UI;

/// <summary>
/// Chooses once, when it starts, whether its canvas follows the screen's width or its height: a screen at least
/// as wide as the reference aspect follows the height, a narrower one the width. Then it removes itself.
/// </summary>
public sealed class CanvasScalerFitter : Behaviour
{
    public float height = 1280f;
    public float width = 720f;

    /// <summary>1 (follow the height) when width / height of the screen is at least the reference's, else 0.</summary>
    public float MatchFor(float screenWidth, float screenHeight) => screenWidth * height >= width * screenHeight ? 1f : 0f;

    protected override void Start()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is null) DebugLogger.LogError(this, "Null canvas scaler");
        else scaler.MatchWidthOrHeight = MatchFor(Screen.Width, Screen.Height);
        Destroy(this);
    }
}
