using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.Player.Movement;

/// <summary>The vector helpers the movement states need beyond System.Numerics.</summary>
public static class VorixMath
{
    /// <summary>The angle in degrees between two vectors; 0 when either has no length.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-12f) return 0f;
        var cosine = System.Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cosine) * Rotations.Rad2Deg;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var lengthSquared = onNormal.LengthSquared();
        return lengthSquared < 1e-12f ? Vector3.Zero : onNormal * (Vector3.Dot(vector, onNormal) / lengthSquared);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>
    /// Turns <paramref name="from"/> toward <paramref name="to"/> by <paramref name="t"/> of the angle between
    /// them, its length going linearly from one length to the other.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Mathf.Clamp01(t);
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var fromUnit = from / fromLength;
        var toUnit = to / toLength;
        var length = fromLength + (toLength - fromLength) * t;
        var cosine = System.Math.Clamp(Vector3.Dot(fromUnit, toUnit), -1f, 1f);
        var angle = MathF.Acos(cosine);
        if (angle < 1e-5f) return Mathf.NormalizedOrZero(Vector3.Lerp(fromUnit, toUnit, t)) * length;
        Vector3 direction;
        if (MathF.PI - angle < 1e-4f)
        {
            // Opposite directions: turn about any axis across them.
            var axis = Vector3.Cross(fromUnit, MathF.Abs(fromUnit.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            direction = Vector3.Transform(fromUnit, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        }
        else
        {
            var sine = MathF.Sin(angle);
            direction = fromUnit * (MathF.Sin((1f - t) * angle) / sine) + toUnit * (MathF.Sin(t * angle) / sine);
        }

        return direction * length;
    }

    /// <summary>The shortest rotation that turns <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Mathf.NormalizedOrZero(from);
        var b = Mathf.NormalizedOrZero(to);
        if (a == Vector3.Zero || b == Vector3.Zero) return Quaternion.Identity;
        var dot = System.Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(a, b)), MathF.Acos(dot));
    }
}
