/*
 * Finds the stretch of a ray's line that lies inside a world shape, for a box or a rounded
 * segment. Boxes are cut by three pairs of parallel faces in box space; a rounded segment is the
 * union of a sphere at each end and the cylinder between them, merged by Join. The line runs both
 * ways, so Enter is negative when the origin is inside the shape, and both distances are negative
 * when the shape lies behind it.
 */
using System.Numerics;

namespace NineMonths.Engine.Physics.Geometry;

/// <summary>Where a line along a ray runs through a shape: from <see cref="Enter"/> to <see cref="Exit"/> (distances along the ray), with the surface normal at the entry.</summary>
internal readonly record struct RaySpan(float Enter, float Exit, Vector3 Normal)
{
    /// <summary>The span of the line origin + t·direction (direction of unit length) inside the shape, or null when it misses.</summary>
    public static RaySpan? Through(in WorldShape shape, Vector3 origin, Vector3 direction) =>
        shape.Kind == ShapeKind.Box ? ThroughBox(shape, origin, direction) : ThroughRoundedSegment(shape, origin, direction);

    private static RaySpan? ThroughBox(in WorldShape box, Vector3 origin, Vector3 direction)
    {
        var o = box.ToBoxSpace(origin);
        // Rotation keeps length, so distances found in box space are also world distances.
        var d = Vector3.Transform(direction, Quaternion.Conjugate(box.Rotation));
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        var normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis switch { 0 => o.X, 1 => o.Y, _ => o.Z };
            var da = axis switch { 0 => d.X, 1 => d.Y, _ => d.Z };
            var half = axis switch { 0 => box.HalfExtents.X, 1 => box.HalfExtents.Y, _ => box.HalfExtents.Z };
            // A line parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, otherwise this axis sets no limit.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -half || oa > half)
                {
                    return null;
                }
                continue;
            }
            var t1 = (-half - oa) / da;
            var t2 = (half - oa) / da;
            // Travelling along the positive axis, the line enters by the negative face, so the
            // normal is minus the axis; a swap below means the opposite travel. With half 1, oa -5
            // and da 1, the crossings are 4 and 6.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                normal = box.Axis(axis) * sign;
            }
            exit = MathF.Min(exit, t2);
            // The line is inside the box only while it is between all three pairs, so the latest
            // entry must not come after the earliest exit.
            if (enter > exit)
            {
                return null;
            }
        }
        return new RaySpan(enter, exit, normal);
    }

    private static RaySpan? ThroughRoundedSegment(in WorldShape shape, Vector3 origin, Vector3 direction)
    {
        RaySpan? span = ThroughSphere(shape.A, shape.Radius, origin, direction);
        span = Join(span, ThroughSphere(shape.B, shape.Radius, origin, direction));
        return Join(span, ThroughCylinder(shape.A, shape.B, shape.Radius, origin, direction));
    }

    private static RaySpan? ThroughSphere(Vector3 center, float radius, Vector3 origin, Vector3 direction)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        // With a unit direction the quadratic's leading factor is 1 and drops out. Aiming at a
        // ball of radius 1 from 5 away gives b -5, c 24 and a discriminant of 1, so the span is 4
        // to 6.
        var c = m.LengthSquared() - (radius * radius);
        var discriminant = (b * b) - c;
        if (discriminant < 0)
        {
            return null;
        }
        var root = MathF.Sqrt(discriminant);
        var enter = -b - root;
        var hit = origin + (direction * enter);
        return new RaySpan(enter, -b + root, SafeNormal(hit - center));
    }

    private static RaySpan? ThroughCylinder(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction)
    {
        var axis = b - a;
        var length = axis.Length();
        // A segment without length is a sphere, which the end spheres already cover.
        if (length < 1e-6f)
        {
            return null;
        }
        axis /= length;
        var m = origin - a;
        // Removing the parts along the axis reduces the problem to a line against a circle. A ray
        // running along the axis has almost nothing left, and the end spheres alone then give its
        // span.
        var dPerp = direction - (axis * Vector3.Dot(direction, axis));
        var mPerp = m - (axis * Vector3.Dot(m, axis));
        var qa = dPerp.LengthSquared();
        if (qa < 1e-12f)
        {
            return null;
        }
        var qb = Vector3.Dot(mPerp, dPerp);
        var qc = mPerp.LengthSquared() - (radius * radius);
        var discriminant = (qb * qb) - (qa * qc);
        if (discriminant < 0)
        {
            return null;
        }
        var root = MathF.Sqrt(discriminant);
        var enter = (-qb - root) / qa;
        var exit = (-qb + root) / qa;
        // Only the part of the infinite cylinder between the end caps counts; the caps' spheres cover the rest.
        var enterAlong = Vector3.Dot(m + (direction * enter), axis);
        var exitAlong = Vector3.Dot(m + (direction * exit), axis);
        if ((enterAlong < 0 && exitAlong < 0) || (enterAlong > length && exitAlong > length))
        {
            return null;
        }
        var enterPoint = m + (direction * enter);
        var normal = SafeNormal(enterPoint - (axis * enterAlong));
        // The line comes in through an end, so the entry moves to that end's plane. The side
        // normal kept here does not matter there: that point lies within the end sphere, whose
        // earlier entry supplies the normal in Join.
        if (enterAlong < 0 || enterAlong > length)
        {
            enter = ClampToCaps(m, direction, axis, length, enterAlong < 0 ? 0 : length);
        }
        if (exitAlong < 0 || exitAlong > length)
        {
            exit = ClampToCaps(m, direction, axis, length, exitAlong < 0 ? 0 : length);
        }
        return new RaySpan(enter, exit, normal);
    }

    private static float ClampToCaps(Vector3 m, Vector3 direction, Vector3 axis, float length, float plane)
    {
        var along = Vector3.Dot(direction, axis);
        return MathF.Abs(along) < 1e-9f ? 0 : (plane - Vector3.Dot(m, axis)) / along;
    }

    private static RaySpan? Join(RaySpan? first, RaySpan? second)
    {
        if (first is not { } f)
        {
            return second;
        }
        if (second is not { } s)
        {
            return first;
        }
        // The pieces overlap or touch within one convex shape, so the earliest entry and latest
        // exit bound the whole without a gap. The normal has to come from the piece entered first.
        var enterFirst = f.Enter <= s.Enter;
        return new RaySpan(enterFirst ? f.Enter : s.Enter, MathF.Max(f.Exit, s.Exit), enterFirst ? f.Normal : s.Normal);
    }

    private static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;
}
