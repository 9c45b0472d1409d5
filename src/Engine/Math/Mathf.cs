/*
 * Stateless helpers for interpolation, stepping and vector lengths. Lerp and InverseLerp limit
 * their fraction through Clamp01, while LerpUnclamped extrapolates. The vector methods check the
 * length before dividing by it, so a zero vector does not turn into NaN.
 */
using System.Numerics;

namespace Campfire.Engine;

/// <summary>Small float helpers the game uses everywhere.</summary>
public static class Mathf
{
    public static float Clamp01(float value) => System.Math.Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// An empty range gives 0 instead of dividing by zero. A reversed range works: a 20, b 10,
    /// value 15 gives -5 / -10 = 0.5.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>
    /// Lands exactly on the target once within reach, so it never overshoots: from 2 towards 10 by
    /// 3 gives 5, then 8, then 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // The tiny-distance test keeps the division sound even when maxDistance is negative.
        return distance <= maxDistance || distance < 1e-9f ? target : current + delta / distance * maxDistance;
    }

    /// <summary>Distance between two points on the ground plane (height ignored).</summary>
    public static float GroundDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        var length = v.Length();
        // The test against zero matters for a negative max, where a zero vector would otherwise be
        // divided by its length.
        return length > max && length > 0f ? v / length * max : v;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float max)
    {
        var length = v.Length();
        return length > max && length > 0f ? v / length * max : v;
    }

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector3.Zero;
    }
}
