using System.Numerics;

namespace Campfire.Desktop.Controls;

/// <summary>The left mouse button went down or up at a window position (pixels, top-left origin).</summary>
public readonly record struct MouseButtonChange(Vector2 Position, bool Pressed);
