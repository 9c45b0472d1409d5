using System.Numerics;

namespace Campfire.Engine.Indicators;

/// <summary>
/// Where a waypoint shows on the screen (pixels from the bottom-left corner): on the point itself, or clamped to
/// the screen's edge when the point is off the screen or behind the camera, with the direction and the angle (degrees
/// counter-clockwise from straight up) an arrow at the edge points in.
/// </summary>
public readonly record struct WaypointPlacement(Vector2 ScreenPosition, bool OnScreen, bool Behind, Vector2 Direction, float ArrowAngle);
