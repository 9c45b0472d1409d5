/*
 * Measures capsules and oriented boxes against each other by reducing a capsule to its axis
 * segment plus a radius, so most questions become a distance between a segment and a segment or
 * box. Overlaps, Penetration, Raycast and CoreDistance choose a routine by shape kind, and the box
 * pairs split again into a cheap path for unrotated boxes and a separating-axis test for the
 * others. SweepCapsule builds on both halves: it repeats CoreDistance to advance towards the
 * target and turns to Penetration when the axis already reaches the target's core. No mutable
 * state is held, so calls are independent of each other and of their order.
 */
using System.Numerics;

namespace Campfire.Engine.Physics;

/// <summary>
/// Distances, overlaps, penetrations, rays and sweeps between capsules (spheres included) and oriented boxes.
/// Every function works in world space; normals point from the second shape towards the first.
/// </summary>
internal static class ShapeMath
{
    /// <summary>Gaps below this count as contact in sweeps.</summary>
    public const float ContactTolerance = 1e-4f;

    /// <summary>
    /// Compared mostly with squared lengths, so a segment shorter than about 3e-5 is treated as a
    /// point.
    /// </summary>
    private const float Epsilon = 1e-9f;
    /// <summary>
    /// Each step keeps 0.618 of the interval, so 34 steps shrink a segment's 0..1 parameter range
    /// to about 8e-8, close to the resolution of a float near 1.
    /// </summary>
    private const int GoldenSteps = 34;
    private const int SweepSteps = 32;
    private static readonly float GoldenRatio = (MathF.Sqrt(5f) - 1f) * 0.5f;

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A segment of almost no length, such as a sphere's axis, would make the division below
        // blow up; either end serves as the answer.
        if (lengthSquared < Epsilon) return a;
        // The projection gives 0 at a and 1 at b; clamping sends points beyond an end to that end.
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestPointsSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 onFirst, out Vector3 onSecond)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        // A segment that is nearly a point has its parameter fixed at 0, because the general
        // formulas below divide by both squared lengths.
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                // Equals a * e times the squared sine of the angle between the segments, so it
                // falls to zero when they are parallel. Every s is then equally good on the
                // infinite lines, and 0 is taken as the start for finding t.
                var denominator = a * e - b * b;
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                // The best t for the chosen s. If it falls outside 0..1 it is clamped, and s must
                // be solved again for that end, since the old s belonged to a point off the second
                // segment. With p1-q1 from (0,0,0) to (4,0,0) and p2-q2 from (1,1,0) to (1,3,0), s
                // is 0.25 and t is -0.5; t becomes 0, s stays 0.25, and the points are (1,0,0) and
                // (1,1,0).
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    // Projects q2, the far end of the second segment, onto the first; the branch
                    // above does the same for p2.
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        onFirst = p1 + d1 * s;
        onSecond = p2 + d2 * t;
    }

    /// <summary>The closest points between a segment and a solid box; returns their distance (0 when they meet).</summary>
    public static float SegmentBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        // In the box's own frame the nearest point of the box is a plain clamp to its half
        // extents, which makes every probe of the search cheap.
        var localA = box.ToLocal(a);
        var localB = box.ToLocal(b);
        var h = box.HalfExtents;
        Vector3 bestSegment;
        if ((localB - localA).LengthSquared() < Epsilon)
        {
            bestSegment = localA;
        }
        else
        {
            // The squared distance from a point moving along the segment to a convex box is convex in the
            // segment parameter, so a golden-section search finds its minimum.
            var lo = 0f;
            var hi = 1f;
            var x1 = hi - GoldenRatio * (hi - lo);
            var x2 = lo + GoldenRatio * (hi - lo);
            var f1 = SquaredDistanceToBox(Vector3.Lerp(localA, localB, x1), h);
            var f2 = SquaredDistanceToBox(Vector3.Lerp(localA, localB, x2), h);
            for (var i = 0; i < GoldenSteps; i++)
            {
                // The minimum lies in lo..x2 when f1 is not larger, otherwise in x1..hi. The
                // golden ratio lets the surviving probe serve again, so each step costs one new
                // distance: from 0..1 with probes 0.382 and 0.618, keeping the left part gives
                // 0..0.618 with probes 0.236 and the old 0.382.
                if (f1 <= f2)
                {
                    hi = x2;
                    x2 = x1;
                    f2 = f1;
                    x1 = hi - GoldenRatio * (hi - lo);
                    f1 = SquaredDistanceToBox(Vector3.Lerp(localA, localB, x1), h);
                }
                else
                {
                    lo = x1;
                    x1 = x2;
                    f1 = f2;
                    x2 = lo + GoldenRatio * (hi - lo);
                    f2 = SquaredDistanceToBox(Vector3.Lerp(localA, localB, x2), h);
                }
            }

            var t = (lo + hi) * 0.5f;
            bestSegment = Vector3.Lerp(localA, localB, t);
            // The search only closes in on an end of the segment and its midpoint never lands
            // there, so both ends are compared to return them exactly when they are nearer.
            var atStart = SquaredDistanceToBox(localA, h);
            var atEnd = SquaredDistanceToBox(localB, h);
            var best = SquaredDistanceToBox(bestSegment, h);
            if (atStart < best)
            {
                bestSegment = localA;
                best = atStart;
            }

            if (atEnd < best) bestSegment = localB;
        }

        var clamped = Vector3.Clamp(bestSegment, -h, h);
        onSegment = box.ToWorld(bestSegment);
        onBox = box.ToWorld(clamped);
        // Measured in local space and returned as a world distance, which relies on ToLocal and
        // ToWorld keeping lengths. It is 0 when the segment enters the box, and both points then
        // coincide.
        return Vector3.Distance(bestSegment, clamped);
    }

    /// <summary>The nearest point of a shape's solid to <paramref name="point"/>; the point itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            var local = shape.ToLocal(point);
            return shape.ToWorld(Vector3.Clamp(local, -shape.HalfExtents, shape.HalfExtents));
        }

        var onAxis = ClosestPointOnSegment(shape.A, shape.B, point);
        var offset = point - onAxis;
        var distance = offset.Length();
        // The inside test also keeps a point lying on the axis, where distance is 0, away from the
        // division.
        return distance <= shape.Radius ? point : onAxis + offset / distance * shape.Radius;
    }

    /// <summary>Whether two solids touch or overlap.</summary>
    public static bool Overlaps(in WorldShape first, in WorldShape second)
    {
        if (first.Kind == ShapeKind.Capsule && second.Kind == ShapeKind.Capsule)
        {
            ClosestPointsSegments(first.A, first.B, second.A, second.B, out var p, out var q);
            var reach = first.Radius + second.Radius;
            // Comparing squares avoids a square root, and equality counts, so capsules that just
            // touch overlap here although Penetration returns false for them.
            return Vector3.DistanceSquared(p, q) <= reach * reach;
        }

        if (first.Kind == ShapeKind.Capsule) return SegmentBox(first.A, first.B, second, out _, out _) <= first.Radius;
        if (second.Kind == ShapeKind.Capsule) return SegmentBox(second.A, second.B, first, out _, out _) <= second.Radius;
        // Without rotation a box fills its own bounds, so the bounds test is exact and the
        // separating-axis work can be skipped.
        if (IsAxisAligned(first) && IsAxisAligned(second)) return first.Bounds.Intersects(second.Bounds);
        return BoxBox(first, second, out _, out _);
    }

    /// <summary>
    /// How to push <paramref name="first"/> out of <paramref name="second"/>: a unit direction and a depth. False
    /// when they do not overlap.
    /// </summary>
    public static bool Penetration(in WorldShape first, in WorldShape second, out Vector3 direction, out float depth)
    {
        if (first.Kind == ShapeKind.Capsule && second.Kind == ShapeKind.Capsule)
        {
            ClosestPointsSegments(first.A, first.B, second.A, second.B, out var p, out var q);
            var distance = Vector3.Distance(p, q);
            // Radii of 0.5 and 0.5 with axes 0.8 apart give a depth of 0.2. Exact touch gives 0
            // and counts as no penetration, unlike the box pairs, which return true with depth 0.
            depth = first.Radius + second.Radius - distance;
            if (depth <= 0f)
            {
                direction = Vector3.Zero;
                return false;
            }

            // When the axes cross, p - q has no usable direction, so a perpendicular of the first
            // axis stands in for it.
            direction = distance > 1e-6f ? (p - q) / distance : AnyPerpendicular(first.B - first.A);
            return true;
        }

        if (first.Kind == ShapeKind.Capsule) return CapsuleOutOfBox(first, second, out direction, out depth);
        if (second.Kind == ShapeKind.Capsule)
        {
            // CapsuleOutOfBox pushes the capsule, which is the second shape here, so its direction
            // is reversed to push the first.
            var found = CapsuleOutOfBox(second, first, out var reverse, out depth);
            direction = -reverse;
            return found;
        }

        if (IsAxisAligned(first) && IsAxisAligned(second)) return AlignedBoxes(first, second, out direction, out depth);
        return BoxBox(first, second, out direction, out depth);
    }

    /// <summary>The first entry of a ray into a solid within <paramref name="maxDistance"/>. A ray that starts inside reports nothing.</summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // The direction must have unit length: the capsule routine's formula assumes it, and the
        // distance reported is the ray parameter itself.
        return shape.Kind == ShapeKind.Box
            ? RaycastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : RaycastCapsule(shape, origin, direction, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// Sweeps the capsule a-b of radius <paramref name="radius"/> along a unit direction and reports the first
    /// contact with <paramref name="target"/>. A capsule that starts overlapping reports a contact at distance 0
    /// unless it is moving out.
    /// </summary>
    public static bool SweepCapsule(Vector3 a, Vector3 b, float radius, Vector3 direction, float maxDistance, in WorldShape target,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        // Advances by steps that cannot pass the target: each turn measures the gap at the current
        // position and moves as far as that gap surely allows, until the gap is within
        // ContactTolerance or the sweep is ruled out. Each break leads to the shared no-contact
        // result at the end.
        var travelled = 0f;
        for (var step = 0; step < SweepSteps; step++)
        {
            var offset = direction * travelled;
            var core = CoreDistance(a + offset, b + offset, target, out var onAxis, out var onTarget);
            var gap = core - radius - target.Radius;
            // Below this the two closest points are too near to give a normal by division, so
            // Penetration supplies one.
            if (core < 1e-6f)
            {
                // The moving axis reaches into the target's core: only a deep start overlap gets here.
                var moved = WorldShape.Capsule(a + offset, b + offset, radius);
                Penetration(moved, target, out normal, out _);
                // At the start, a move along or out of the overlap is let go, so that an embedded
                // capsule can leave.
                if (step == 0 && Vector3.Dot(direction, normal) >= 0f) break;
                distance = travelled;
                point = onTarget;
                return true;
            }

            normal = (onAxis - onTarget) / core;
            if (gap <= ContactTolerance)
            {
                // Starting in touch: only a move into the target meets it; sliding along or away does not.
                if (step == 0 && Vector3.Dot(direction, normal) >= -1e-6f) break;
                distance = travelled;
                // The closest point lies on the target's core; moving it by the target's radius
                // along the normal brings it to the surface.
                point = onTarget + normal * target.Radius;
                return true;
            }

            // The planes through the closest points, square to the normal, separate the two solids: the
            // capsule cannot touch before its plane reaches the target's.
            var approach = -Vector3.Dot(direction, normal);
            // Moving parallel to the separating planes or away from them never closes the gap
            // between convex solids, so the sweep can end here.
            if (approach <= 1e-6f) break;
            // A gap of 1 approached at 45 degrees has an approach of 0.707 and allows 1.414 of
            // travel.
            travelled += gap / approach;
            if (travelled > maxDistance) break;
        }

        distance = 0f;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        return false;
    }

    /// <summary>The distance between a segment and a shape's core (its segment, or its solid box).</summary>
    public static float CoreDistance(Vector3 a, Vector3 b, in WorldShape target, out Vector3 onSegment, out Vector3 onTarget)
    {
        // The target's radius is not subtracted; callers such as SweepCapsule take it off
        // themselves.
        if (target.Kind == ShapeKind.Box) return SegmentBox(a, b, target, out onSegment, out onTarget);
        ClosestPointsSegments(a, b, target.A, target.B, out onSegment, out onTarget);
        return Vector3.Distance(onSegment, onTarget);
    }

    private static bool CapsuleOutOfBox(in WorldShape capsule, in WorldShape box, out Vector3 direction, out float depth)
    {
        var distance = SegmentBox(capsule.A, capsule.B, box, out var onSegment, out var onBox);
        if (distance > 1e-6f)
        {
            // The axis is outside the box, so the push runs along the line between the closest
            // points and only the part of the radius that reaches past the surface counts.
            depth = capsule.Radius - distance;
            direction = depth > 0f ? (onSegment - onBox) / distance : Vector3.Zero;
            return depth > 0f;
        }

        // The axis runs through the box: leave through the face that needs the shortest push.
        var localA = box.ToLocal(capsule.A);
        var localB = box.ToLocal(capsule.B);
        var h = box.HalfExtents;
        depth = float.MaxValue;
        var best = Vector3.UnitY;
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                // The end lying deepest behind a face decides, since the whole axis must clear it
                // by the radius. With a half extent of 1, a radius of 0.5 and ends at -0.2 and
                // 0.4, leaving by the positive face costs 1.7 and by the negative face 1.9.
                var push = Component(h, axis) + capsule.Radius - MathF.Min(sign * Component(localA, axis), sign * Component(localB, axis));
                if (push < depth)
                {
                    depth = push;
                    best = Unit(axis) * sign;
                }
            }
        }

        direction = box.DirectionToWorld(best);
        return true;
    }

    /// <summary>
    /// Separating-axis test over the three face normals of each box and the nine cross products of
    /// their edges. One axis with a gap proves the boxes apart; otherwise the axis of least overlap
    /// gives the push. After a false result, direction and depth may hold leftovers from axes
    /// already tested and must not be read.
    /// </summary>
    private static bool BoxBox(in WorldShape first, in WorldShape second, out Vector3 direction, out float depth)
    {
        var axesA = new BoxAxes(first);
        var axesB = new BoxAxes(second);
        var delta = first.A - second.A;
        depth = float.MaxValue;
        direction = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(axesA[i], 1f, first.HalfExtents, axesA, second.HalfExtents, axesB, delta, ref depth, ref direction)) return false;
            if (!TestAxis(axesB[i], 1f, first.HalfExtents, axesA, second.HalfExtents, axesB, delta, ref depth, ref direction)) return false;
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Parallel edges give a cross product near zero that cannot be normalized, and the
                // face axes already cover that case.
                if (axis.LengthSquared() < 1e-8f) continue;
                // Slightly favour face axes so that resting boxes push out along a face.
                if (!TestAxis(Vector3.Normalize(axis), 1.001f, first.HalfExtents, axesA, second.HalfExtents, axesB, delta, ref depth, ref direction))
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Projects both boxes on one axis, returns false if a gap shows, and keeps the overlap if it
    /// is the smallest so far. The axis must have unit length, or overlaps from different axes
    /// could not be compared as depths.
    /// </summary>
    private static bool TestAxis(Vector3 axis, float bias, Vector3 halfA, in BoxAxes axesA, Vector3 halfB, in BoxAxes axesB, Vector3 delta,
        ref float depth, ref Vector3 direction)
    {
        // Half the length of the box's shadow on the axis: a cube with half extents of 0.5, turned
        // 45 degrees, reaches 0.707 instead of 0.5.
        var reachA = halfA.X * MathF.Abs(Vector3.Dot(axesA.X, axis)) + halfA.Y * MathF.Abs(Vector3.Dot(axesA.Y, axis)) +
                     halfA.Z * MathF.Abs(Vector3.Dot(axesA.Z, axis));
        var reachB = halfB.X * MathF.Abs(Vector3.Dot(axesB.X, axis)) + halfB.Y * MathF.Abs(Vector3.Dot(axesB.Y, axis)) +
                     halfB.Z * MathF.Abs(Vector3.Dot(axesB.Z, axis));
        var separation = Vector3.Dot(delta, axis);
        var overlap = reachA + reachB - MathF.Abs(separation);
        if (overlap < 0f) return false;
        // The bias weighs only in the comparison and the true overlap is stored. Against a face
        // depth of 0.5, an edge overlap of 0.4998 loses because it counts as 0.5003, while 0.499
        // wins.
        if (overlap * bias < depth)
        {
            depth = overlap;
            // Delta runs from the second box to the first, so matching its sign makes the push
            // carry the first box away.
            direction = separation >= 0f ? axis : -axis;
        }

        return true;
    }

    private static bool RaycastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToLocal(origin);
        var d = box.DirectionToLocal(direction);
        var h = box.HalfExtents;
        // The ray is inside the box while it is inside all three slabs, so entry collects the
        // latest slab entry and exit the earliest slab exit.
        var entry = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var entryAxis = -1;
        var entrySign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = Component(o, axis);
            var step = Component(d, axis);
            var half = Component(h, axis);
            if (MathF.Abs(step) < 1e-12f)
            {
                // A ray parallel to a slab never crosses its faces: it either misses the box or
                // leaves this axis without a say.
                if (start < -half || start > half) return Miss(out distance, out normal);
                continue;
            }

            // With a half extent of 1, a start of -3 and a step of 1, near is 2 and far is 4, and
            // the normal faces the negative side. A ray going the other way gets the two swapped,
            // and the sign flips with them.
            var near = (-half - start) / step;
            var far = (half - start) / step;
            var sign = -1f;
            if (near > far)
            {
                (near, far) = (far, near);
                sign = 1f;
            }

            if (near > entry)
            {
                entry = near;
                entryAxis = axis;
                entrySign = sign;
            }

            exit = MathF.Min(exit, far);
            if (entry > exit) return Miss(out distance, out normal);
        }

        // A negative entry means that the ray starts inside the box or that the box lies behind
        // it. No entry axis is left when the direction is zero.
        if (entryAxis < 0 || entry < 0f || entry > maxDistance) return Miss(out distance, out normal);
        distance = entry;
        normal = box.DirectionToWorld(Unit(entryAxis) * entrySign);
        return true;
    }

    private static bool RaycastCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var r = capsule.Radius;
        // Since the start is now known to be outside the whole capsule, the smallest entry into
        // either end sphere or the side between them is the entry into the capsule.
        if (Vector3.DistanceSquared(ClosestPointOnSegment(capsule.A, capsule.B, origin), origin) <= r * r) return Miss(out distance, out normal);
        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        TrySphere(capsule.A);
        TrySphere(capsule.B);
        var axis = capsule.B - capsule.A;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            var u = axis / length;
            var fromA = origin - capsule.A;
            // Removing the parts along the axis turns the side of the capsule into a circle, so a
            // quadratic in t finds the crossing.
            var dPerp = direction - u * Vector3.Dot(direction, u);
            var oPerp = fromA - u * Vector3.Dot(fromA, u);
            var a = dPerp.LengthSquared();
            // A ray parallel to the axis can enter only through an end sphere.
            if (a > 1e-12f)
            {
                var b = 2f * Vector3.Dot(oPerp, dPerp);
                var c = oPerp.LengthSquared() - r * r;
                var discriminant = b * b - 4f * a * c;
                if (discriminant >= 0f)
                {
                    var t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
                    // The quadratic treats the side as endless, so a hit counts only between A and
                    // B; past them the spheres decide. For an axis from (0,0,0) to (0,2,0), a
                    // radius of 0.5 and a ray from (-3,1,0) along +X, t is 2.5 and along is 1.
                    var along = Vector3.Dot(fromA + direction * t, u);
                    if (t >= 0f && t < best && along >= 0f && along <= length)
                    {
                        best = t;
                        var hit = origin + direction * t;
                        bestNormal = Vector3.Normalize(hit - (capsule.A + u * along));
                    }
                }
            }
        }

        if (float.IsPositiveInfinity(best) || best > maxDistance) return Miss(out distance, out normal);
        distance = best;
        normal = bestNormal;
        return true;

        // Lowers best and bestNormal, which it shares with the enclosing method, if the ray enters
        // this sphere sooner than anything found before.
        void TrySphere(Vector3 center)
        {
            var m = origin - center;
            var b = Vector3.Dot(m, direction);
            var c = m.LengthSquared() - r * r;
            // Outside the sphere and heading away from its centre, so no entry lies ahead.
            if (c > 0f && b > 0f) return;
            // A unit direction reduces the equation to t² + 2bt + c = 0. A centre 5 ahead with a
            // radius of 1 gives b = -5, c = 24, a discriminant of 1 and an entry at 4.
            var discriminant = b * b - c;
            if (discriminant < 0f) return;
            var t = -b - MathF.Sqrt(discriminant);
            if (t < 0f || t >= best) return;
            best = t;
            bestNormal = Vector3.Normalize(origin + direction * t - center);
        }
    }

    private static bool Miss(out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// An exact comparison: a box turned by a tiny angle, or by a full quarter turn, takes the
    /// general path.
    /// </summary>
    private static bool IsAxisAligned(in WorldShape box) => box.Rotation.IsIdentity;

    /// <summary>
    /// Each axis is tested on its own and the one with the least overlap gives the push; ties go to
    /// Y, then to X. Half extents of 1 on both boxes and a delta of (1.5, 1.8, 0) give overlaps of
    /// 0.5, 0.2 and 2, so the first box moves up by 0.2.
    /// </summary>
    private static bool AlignedBoxes(in WorldShape first, in WorldShape second, out Vector3 direction, out float depth)
    {
        var delta = first.A - second.A;
        var overlap = first.HalfExtents + second.HalfExtents - Vector3.Abs(delta);
        direction = Vector3.Zero;
        depth = 0f;
        if (overlap.X < 0f || overlap.Y < 0f || overlap.Z < 0f) return false;
        if (overlap.Y <= overlap.X && overlap.Y <= overlap.Z)
        {
            depth = overlap.Y;
            direction = delta.Y >= 0f ? Vector3.UnitY : -Vector3.UnitY;
        }
        else if (overlap.X <= overlap.Z)
        {
            depth = overlap.X;
            direction = delta.X >= 0f ? Vector3.UnitX : -Vector3.UnitX;
        }
        else
        {
            depth = overlap.Z;
            direction = delta.Z >= 0f ? Vector3.UnitZ : -Vector3.UnitZ;
        }

        return true;
    }

    private static float SquaredDistanceToBox(Vector3 local, Vector3 halfExtents) =>
        Vector3.DistanceSquared(local, Vector3.Clamp(local, -halfExtents, halfExtents));

    private static Vector3 AnyPerpendicular(Vector3 axis)
    {
        // A sphere has no axis to be square to, so up is chosen.
        if (axis.LengthSquared() < Epsilon) return Vector3.UnitY;
        var side = Vector3.Cross(axis, Vector3.UnitY);
        // A nearly vertical axis gives almost no cross product with Y, so X is used instead; for
        // (0,2,0) the result is -Z.
        if (side.LengthSquared() < 1e-8f) side = Vector3.Cross(axis, Vector3.UnitX);
        return Vector3.Normalize(side);
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 Unit(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
