using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>The screen the interface is laid out for, in pixels.</summary>
public static class Screen
{
    public static int Width => (int)UISystem.Current.ScreenSize.X;

    public static int Height => (int)UISystem.Current.ScreenSize.Y;

    public static Vector2 Size => UISystem.Current.ScreenSize;
}
