using System.Numerics;

namespace Campfire.Engine;

/// <summary>One raw pointer report: a finger or the mouse went down, moved or went up at a screen position in pixels.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int PointerId, Vector2 Position);
