namespace Campfire.Engine.UI;

/// <summary>
/// A picture an image shows, by name (the desktop looks for "assets/sprites/{Name}.png"). Width and height are the
/// picture's pixels when known, for code that keeps its aspect; zero when not.
/// </summary>
public sealed record Sprite(string Name, int Width = 0, int Height = 0)
{
    public float Aspect => Height > 0 ? (float)Width / Height : 1f;
}
