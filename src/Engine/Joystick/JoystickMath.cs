using System.Numerics;

namespace Campfire.Engine.Joystick;

/// <summary>The joystick's value from where the finger is, measured from the ring's centre in ring radii.</summary>
public static class JoystickMath
{
    /// <summary>
    /// Inside the dead zone the value is zero; beyond it the offset itself, cut to length 1 (so half a radius reads
    /// 0.5 whatever the dead zone). Axes drop the other direction; snapping turns a direction into -1, 0 or 1 by
    /// which of the eight compass sectors the finger is in.
    /// </summary>
    public static Vector2 Value(Vector2 offsetInRadii, float deadZone, JoystickAxes axes = JoystickAxes.Both, bool snapX = false, bool snapY = false)
    {
        if (!float.IsFinite(offsetInRadii.X) || !float.IsFinite(offsetInRadii.Y)) return Vector2.Zero;
        var input = axes switch
        {
            JoystickAxes.Horizontal => new Vector2(offsetInRadii.X, 0f),
            JoystickAxes.Vertical => new Vector2(0f, offsetInRadii.Y),
            _ => offsetInRadii,
        };
        var length = input.Length();
        if (length <= Math.Max(0f, deadZone) || length == 0f) return Vector2.Zero;
        if (length > 1f) input /= length;
        if (snapX) input.X = Snap(input, horizontal: true, axes);
        if (snapY) input.Y = Snap(input, horizontal: false, axes);
        return input;
    }

    /// <summary>Where the handle sits, relative to the ring's centre, for a value and a ring radius.</summary>
    public static Vector2 HandleOffset(Vector2 value, Vector2 ringRadius, float handleRange) => value * ringRadius * handleRange;

    private static float Snap(Vector2 input, bool horizontal, JoystickAxes axes)
    {
        var component = horizontal ? input.X : input.Y;
        if (component == 0f) return 0f;
        if (axes != JoystickAxes.Both) return MathF.Sign(component);
        // Angle from straight up, 0..180 degrees: the diagonal sectors count for both axes.
        var angle = MathF.Acos(Math.Clamp(input.Y / input.Length(), -1f, 1f)) * Rotations.Rad2Deg;
        if (horizontal) return angle is < 22.5f or > 157.5f ? 0f : MathF.Sign(component);
        return angle is > 67.5f and < 112.5f ? 0f : MathF.Sign(component);
    }
}
