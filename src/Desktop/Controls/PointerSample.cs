using System.Numerics;

namespace Campfire.Desktop.Controls;

/// <summary>
/// The mouse as read in one frame: window position in pixels, whether the left button is down now, and the
/// button's presses and releases since the last frame in the order they came (none when they cannot be heard
/// one by one).
/// </summary>
public readonly record struct PointerSample(Vector2 Position, bool Pressed, IReadOnlyList<MouseButtonChange>? Changes = null);
