using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>
/// Between the world and the screen for a perspective camera (vertical field of view, +Z forward, +X right,
/// +Y up). Screen positions are pixels from the bottom-left corner.
/// </summary>
public static class ScreenProjection
{
    /// <summary>The screen point of a world position and its distance along the view; false behind the near plane.</summary>
    public static bool TryWorldToScreenPoint(this Camera camera, Vector3 world, Vector2 screenSize, out Vector2 screen, out float depth)
    {
        var view = Vector3.Transform(world - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        depth = view.Z;
        if (depth < camera.NearClip)
        {
            screen = default;
            return false;
        }

        var focal = FocalLength(camera, screenSize);
        screen = screenSize * 0.5f + new Vector2(view.X, view.Y) * (focal / depth);
        return true;
    }

    /// <summary>The ray from the camera through a screen point, with a unit direction.</summary>
    public static (Vector3 Origin, Vector3 Direction) ScreenPointToRay(this Camera camera, Vector2 screenPoint, Vector2 screenSize)
    {
        var focal = FocalLength(camera, screenSize);
        var offset = (screenPoint - screenSize * 0.5f) / focal;
        var direction = Vector3.Normalize(Vector3.Transform(new Vector3(offset.X, offset.Y, 1f), camera.Transform.Rotation));
        return (camera.Transform.Position, direction);
    }

    private static float FocalLength(Camera camera, Vector2 screenSize)
    {
        var halfAngle = System.Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * Rotations.Deg2Rad;
        return screenSize.Y * 0.5f / MathF.Tan(halfAngle);
    }
}
