using System.Numerics;

namespace Campfire.Desktop.DevTools;

/// <summary>
/// Where a point of the game's screen (pixels of <see cref="Engine.Screen.Size"/>, bottom-left origin) lies on the
/// display (pixels, top-left origin): the window's own pixels, scaled where the game's screen is not the window's
/// size, offset by where the window stands. Points outside the window are kept on its edge.
/// </summary>
public readonly record struct WindowPoints(Vector2 WindowOrigin, int WindowWidth, int WindowHeight, Vector2 ScreenSize)
{
    /// <summary>A point of the window's own pixels (top-left origin).</summary>
    public (int X, int Y) InWindow(Vector2 screenPoint)
    {
        var scaleX = ScreenSize.X > 0f ? WindowWidth / ScreenSize.X : 1f;
        var scaleY = ScreenSize.Y > 0f ? WindowHeight / ScreenSize.Y : 1f;
        var x = (int)MathF.Round(screenPoint.X * scaleX);
        var y = (int)MathF.Round(WindowHeight - screenPoint.Y * scaleY);
        return (Math.Clamp(x, 0, Math.Max(0, WindowWidth - 1)), Math.Clamp(y, 0, Math.Max(0, WindowHeight - 1)));
    }

    /// <summary>The same point on the whole display.</summary>
    public (int X, int Y) OnDisplay(Vector2 screenPoint)
    {
        var (x, y) = InWindow(screenPoint);
        return ((int)WindowOrigin.X + x, (int)WindowOrigin.Y + y);
    }
}
