using System.Numerics;

namespace Campfire.Engine.Indicators;

/// <summary>Places a world point on the screen for a waypoint marker, clamping it to the screen's edge when it is not in view.</summary>
public static class WaypointMath
{
    /// <summary>Places a world point seen by a camera on a screen of <paramref name="screenSize"/> pixels.</summary>
    public static WaypointPlacement Place(Camera camera, Vector3 world, Vector2 screenSize, float marginPixels)
    {
        var transform = camera.Transform;
        var view = Vector3.Transform(world - transform.Position, Quaternion.Inverse(transform.Rotation));
        return Place(view, FocalLength(camera.FieldOfView, screenSize.Y), screenSize, marginPixels);
    }

    /// <summary>
    /// Places a point given in the camera's own space (+Z ahead). A point ahead and inside the screen, less the margin,
    /// shows where it is; any other point slides to the inset edge along the line from the screen's centre towards it
    /// (towards its side of the view when it is behind the camera).
    /// </summary>
    public static WaypointPlacement Place(Vector3 view, float focalLength, Vector2 screenSize, float marginPixels)
    {
        var centre = screenSize * 0.5f;
        var half = Vector2.Max(centre - new Vector2(marginPixels), Vector2.Zero);
        var behind = view.Z <= 1e-4f;
        Vector2 towards;
        if (!behind)
        {
            var point = centre + new Vector2(view.X, view.Y) * (focalLength / view.Z);
            towards = point - centre;
            if (MathF.Abs(towards.X) <= half.X && MathF.Abs(towards.Y) <= half.Y)
            {
                return new WaypointPlacement(point, true, false, Unit(towards), AngleOf(Unit(towards)));
            }
        }
        else
        {
            towards = new Vector2(view.X, view.Y);
        }

        var direction = Unit(towards);
        var reach = Math.Min(
            direction.X == 0f ? float.PositiveInfinity : half.X / MathF.Abs(direction.X),
            direction.Y == 0f ? float.PositiveInfinity : half.Y / MathF.Abs(direction.Y));
        if (!float.IsFinite(reach)) reach = 0f;
        return new WaypointPlacement(centre + direction * reach, false, behind, direction, AngleOf(direction));
    }

    /// <summary>Pixels from the eye to the screen for a vertical field of view, as the projection uses it.</summary>
    public static float FocalLength(float fieldOfView, float screenHeight) =>
        screenHeight * 0.5f / MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * Rotations.Deg2Rad);

    private static Vector2 Unit(Vector2 v) => v.LengthSquared() < 1e-10f ? new Vector2(0f, -1f) : Vector2.Normalize(v);

    /// <summary>Degrees counter-clockwise from straight up, in (-180, 180].</summary>
    private static float AngleOf(Vector2 direction)
    {
        var angle = MathF.Atan2(direction.Y, direction.X) * Rotations.Rad2Deg - 90f;
        return angle <= -180f ? angle + 360f : angle;
    }
}
