/*
 * Takes pose and lens from the engine camera or the defaults, limits the camera's values, then
 * converts both cases to Raylib space in one shared step.
 */
using System.Numerics;
using Campfire.Engine;
using Raylib_cs;

namespace Campfire.Desktop.Rendering;

/// <summary>Turns the engine's main camera into a Raylib view; without a main camera a default view looks at the origin.</summary>
public static class ViewPoints
{
    public static readonly Vector3 DefaultPosition = new(0f, 10f, -14f);
    public const float DefaultFieldOfView = 60f;
    public const float DefaultNear = 0.1f;
    public const float DefaultFar = 300f;

    public static ViewPoint From(Campfire.Engine.Camera? camera, Vector3 shake = default)
    {
        if (camera is null)
        {
            // Taken from the position before the shake, so shaking slides the eye without turning
            // it.
            var forward = Vector3.Normalize(-DefaultPosition);
            return Make(DefaultPosition + shake, forward, Vector3.UnitY, DefaultFieldOfView, DefaultNear, DefaultFar);
        }

        var transform = camera.Transform;
        var near = MathF.Max(camera.NearClip, 0.001f);
        // Needs the limited near: 0 and 0 become 0.001 and 0.002, which keeps far - near, a
        // divisor in WorldCanvasDepth.WindowDepth, above zero.
        var far = MathF.Max(camera.FarClip, near + 0.001f);
        // Half the angle stays within 0.5 to 89.5 degrees, where its tangent is positive and
        // finite; WorldCanvasDepth.BeginFrame repeats these limits, so change both together.
        var fieldOfView = Math.Clamp(camera.FieldOfView, 1f, 179f);
        return Make(transform.Position + shake, transform.Forward, transform.Up, fieldOfView, near, far);
    }

    private static ViewPoint Make(Vector3 position, Vector3 forward, Vector3 up, float fieldOfView, float near, float far)
    {
        var eye = SpaceConversion.Point(position);
        var view = new Camera3D(
            eye,
            eye + SpaceConversion.Direction(forward),
            SpaceConversion.Direction(up),
            fieldOfView,
            CameraProjection.Perspective);
        return new ViewPoint(view, near, far);
    }
}
