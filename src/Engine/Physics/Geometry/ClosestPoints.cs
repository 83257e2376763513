using System.Numerics;

namespace NineMonths.Engine.Physics.Geometry;

/// <summary>Closest-point helpers for segments and boxes.</summary>
internal static class ClosestPoints
{
    /// <summary>The fraction along segment a–b closest to <paramref name="point"/>.</summary>
    public static float OnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        return lengthSquared < 1e-12f ? 0 : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0, 1);
    }

    /// <summary>The closest points between segments p1–q1 and p2–q2.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) BetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            return (p1, p2);
        }
        if (a < 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                s = denominator > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0, 1) : 0;
                t = ((b * s) + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }
        return (p1 + (d1 * s), p2 + (d2 * t));
    }

    /// <summary>The point of a box (in its own space, half sizes <paramref name="half"/>) closest to a point of that space.</summary>
    public static Vector3 OnBox(Vector3 local, Vector3 half) => Vector3.Clamp(local, -half, half);

    /// <summary>
    /// The point of segment a–b (in the box's own space) nearest to the box, found by a golden-section search:
    /// the distance to a convex box is convex along a segment.
    /// </summary>
    public static Vector3 SegmentPointNearestBox(Vector3 a, Vector3 b, Vector3 half)
    {
        if ((b - a).LengthSquared() < 1e-12f)
        {
            return a;
        }
        const float golden = 0.618034f;
        float low = 0, high = 1;
        var x1 = high - (golden * (high - low));
        var x2 = low + (golden * (high - low));
        var f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, x1), half);
        var f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, x2), half);
        for (var i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                high = x2;
                x2 = x1;
                f2 = f1;
                x1 = high - (golden * (high - low));
                f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, x1), half);
            }
            else
            {
                low = x1;
                x1 = x2;
                f1 = f2;
                x2 = low + (golden * (high - low));
                f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, x2), half);
            }
        }
        var best = Vector3.Lerp(a, b, (low + high) * 0.5f);
        var ends = DistanceSquaredToBox(a, half) <= DistanceSquaredToBox(b, half) ? a : b;
        return DistanceSquaredToBox(ends, half) < DistanceSquaredToBox(best, half) ? ends : best;
    }

    private static float DistanceSquaredToBox(Vector3 local, Vector3 half) => (local - OnBox(local, half)).LengthSquared();
}
