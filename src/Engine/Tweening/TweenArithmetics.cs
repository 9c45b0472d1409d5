using System.Numerics;

namespace Campfire.Engine.Tweening;

/// <summary>The blending rules of the value types the engine tweens.</summary>
public static class TweenArithmetics
{
    public static readonly TweenArithmetic<float> ForFloat = new((a, b, t) => a + (b - a) * t, (a, by) => a + by);

    public static readonly TweenArithmetic<Vector2> ForVector2 = new((a, b, t) => a + (b - a) * t, (a, by) => a + by);

    public static readonly TweenArithmetic<Vector3> ForVector3 = new((a, b, t) => a + (b - a) * t, (a, by) => a + by);

    /// <summary>Spherical blend along the shorter arc; a relative end turns the start by the offset about its own axes.</summary>
    public static readonly TweenArithmetic<Quaternion> ForRotation = new(Quaternion.Slerp, (a, by) => Quaternion.Normalize(a * by));

    public static readonly TweenArithmetic<Color> ForColor = new(
        (a, b, t) => new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t),
        (a, by) => new Color(a.R + by.R, a.G + by.G, a.B + by.B, a.A + by.A));

    /// <summary>
    /// Euler angles in degrees. An absolute end is reached the short way round on each axis (350 to 10 turns 20
    /// degrees); a relative end turns by exactly the offset, so a relative 360 spins once.
    /// </summary>
    public static readonly TweenArithmetic<Vector3> ForEulerAngles = new(
        (a, b, t) => a + (b - a) * t,
        (a, by) => a + by,
        (start, end) => new Vector3(
            start.X + DeltaAngle(start.X, end.X),
            start.Y + DeltaAngle(start.Y, end.Y),
            start.Z + DeltaAngle(start.Z, end.Z)));

    /// <summary>The signed turn in degrees, in [-180, 180), from one angle to another.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta >= 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }
}
