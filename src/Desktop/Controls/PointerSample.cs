using System.Numerics;

namespace Campfire.Desktop.Controls;

/// <summary>The mouse as read in one frame: window position in pixels and whether the left button is down.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Pressed);
