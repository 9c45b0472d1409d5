using System.Numerics;

namespace Campfire.Engine.Indicators;

/// <summary>Projects world positions onto a round top-down map centred on the player.</summary>
public static class MinimapMath
{
    /// <summary>
    /// The marker's offset from the player on the ground, turned so that the direction of <paramref name="yawDegrees"/>
    /// (0 looks along +Z) points up, and scaled so that <paramref name="worldRadius"/> reaches the map's edge at
    /// <paramref name="mapRadius"/>. A marker beyond the reach is out of range; with <paramref name="clampToEdge"/> it is
    /// kept on the edge in its direction.
    /// </summary>
    public static MinimapPoint Project(Vector3 player, Vector3 marker, float yawDegrees, float worldRadius, float mapRadius, bool clampToEdge)
    {
        var offset = new Vector2(marker.X - player.X, marker.Z - player.Z);
        var yaw = yawDegrees * Rotations.Deg2Rad;
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        var turned = new Vector2(Vector2.Dot(offset, right), Vector2.Dot(offset, forward));
        var distance = offset.Length();
        var scale = worldRadius > 0f ? mapRadius / worldRadius : 0f;
        var position = turned * scale;
        var inRange = distance <= worldRadius;
        if (!inRange && clampToEdge && distance > 0f) position = turned / distance * mapRadius;
        return new MinimapPoint(position, inRange, distance);
    }

    /// <summary>The yaw (degrees about the vertical, 0 along +Z) a forward direction faces on the ground.</summary>
    public static float YawOf(Vector3 forward) =>
        MathF.Abs(forward.X) < 1e-6f && MathF.Abs(forward.Z) < 1e-6f ? 0f : MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
}
