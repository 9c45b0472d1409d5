using System.Numerics;

namespace Campfire.Engine.UI;

/// <summary>The shapes of filled images, in the same coordinates as the rect given (y up).</summary>
public static class ImageGeometry
{
    /// <summary>The most points <see cref="RadialFill"/> writes: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    private const float AngleEpsilon = 1e-5f;

    /// <summary>
    /// The part of a rect a horizontal or vertical fill shows, and the same part of the picture as fractions of it
    /// (<paramref name="uv"/>, y up). A horizontal fill grows from the left unless its origin is Right; a vertical
    /// one from the bottom unless its origin is Top.
    /// </summary>
    public static UIRect LinearFill(UIRect rect, FillMethod method, FillOrigin origin, float amount, out UIRect uv)
    {
        amount = Mathf.Clamp01(amount);
        if (method == FillMethod.Vertical)
        {
            var fromTop = origin == FillOrigin.Top;
            uv = new UIRect(0f, fromTop ? 1f - amount : 0f, 1f, amount);
            return new UIRect(rect.X, fromTop ? rect.YMax - rect.Height * amount : rect.Y, rect.Width, rect.Height * amount);
        }

        var fromRight = origin == FillOrigin.Right;
        uv = new UIRect(fromRight ? 1f - amount : 0f, 0f, amount, 1f);
        return new UIRect(fromRight ? rect.XMax - rect.Width * amount : rect.X, rect.Y, rect.Width * amount, rect.Height);
    }

    /// <summary>
    /// The polygon a radial fill shows, as a fan: the centre first, then the rim from the origin's edge middle round
    /// to where the sweep ends. Returns the number of points written (0 for an empty fill).
    /// </summary>
    public static int RadialFill(UIRect rect, FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints) throw new ArgumentException($"Room for {MaxRadialPoints} points is needed", nameof(points));
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f || rect.IsEmpty) return 0;

        var center = rect.Center;
        var half = rect.Size * 0.5f;
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;

        Span<float> offsets = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        var cornerCount = 0;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i is 0 or 3 ? half.X : -half.X, i < 2 ? half.Y : -half.Y);
            var offset = Wrap((MathF.Atan2(corner.Y, corner.X) - start) * direction);
            if (offset <= AngleEpsilon || offset >= sweep - AngleEpsilon) continue;
            var at = cornerCount++;
            while (at > 0 && offsets[at - 1] > offset)
            {
                offsets[at] = offsets[at - 1];
                corners[at] = corners[at - 1];
                at--;
            }

            offsets[at] = offset;
            corners[at] = corner;
        }

        var count = 0;
        points[count++] = center;
        points[count++] = center + Rim(start, half);
        for (var i = 0; i < cornerCount; i++) points[count++] = center + corners[i];
        points[count++] = center + Rim(start + direction * sweep, half);
        return count;
    }

    /// <summary>Where a ray from the centre at an angle leaves a box of half-size <paramref name="half"/>.</summary>
    private static Vector2 Rim(float angle, Vector2 half)
    {
        var ray = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = MathF.Abs(ray.X) > 1e-6f ? half.X / MathF.Abs(ray.X) : float.PositiveInfinity;
        var ty = MathF.Abs(ray.Y) > 1e-6f ? half.Y / MathF.Abs(ray.Y) : float.PositiveInfinity;
        return ray * MathF.Min(tx, ty);
    }

    private static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        return angle < 0f ? angle + MathF.Tau : angle;
    }
}
