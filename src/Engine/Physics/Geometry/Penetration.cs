/*
 * Measures how deep two world shapes sit in each other and which way to push the first one out.
 * Between picks a routine by the pair of kinds: rounded segments compare their cores and then
 * subtract the distance from the radii, a rounded segment against a box is solved in the box's own
 * space, and two boxes are tested along candidate separating axes. Normals come back in world
 * space, pointing from the second shape to the first.
 */
using System.Numerics;

namespace NineMonths.Engine.Physics.Geometry;

/// <summary>
/// How two shapes meet: the direction that pushes the first out of the second, and the depth along it. A depth at or
/// below zero means they are apart by about that much. <see cref="OnEdge"/> marks a rounded shape resting on a box's
/// edge or corner rather than a face, such as a foot on a kerb's rim.
/// </summary>
internal readonly record struct Penetration(Vector3 Normal, float Depth, bool OnEdge = false)
{
    public bool Overlaps => Depth > 0;

    /// <summary>Measures how <paramref name="a"/> sits in <paramref name="b"/>.</summary>
    public static Penetration Between(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.RoundedSegment)
        {
            return b.Kind == ShapeKind.RoundedSegment ? SegmentSegment(a, b) : SegmentBox(a, b);
        }
        if (b.Kind == ShapeKind.RoundedSegment)
        {
            // SegmentBox wants the segment first, so the answer pushes b out of a; negating the
            // normal turns it back into a's push, while the depth and edge flag hold either way.
            var flipped = SegmentBox(b, a);
            return flipped with { Normal = -flipped.Normal };
        }
        return BoxBox(a, b);
    }

    private static Penetration SegmentSegment(in WorldShape a, in WorldShape b)
    {
        var (onA, onB) = ClosestPoints.BetweenSegments(a.A, a.B, b.A, b.B);
        var offset = onA - onB;
        var distance = offset.Length();
        // Cores that meet or cross give no usable offset, so the line between the centres stands
        // in, or straight up when those coincide too. Balls of radius 0.5 with centres 0.8 apart
        // take the normal path and get depth 0.2.
        var normal = distance > 1e-6f ? offset / distance : FallbackNormal(a.Center - b.Center);
        return new Penetration(normal, a.Radius + b.Radius - distance);
    }

    private static Penetration SegmentBox(in WorldShape segment, in WorldShape box)
    {
        var a = box.ToBoxSpace(segment.A);
        var b = box.ToBoxSpace(segment.B);
        var nearest = ClosestPoints.SegmentPointNearestBox(a, b, box.HalfExtents);
        var onBox = ClosestPoints.OnBox(nearest, box.HalfExtents);
        var offset = nearest - onBox;
        var distance = offset.Length();
        // Outside the box, the offset from its surface gives the direction. At nearly zero
        // distance dividing would be unreliable, so the core counts as inside and a face is chosen
        // instead.
        if (distance > 1e-5f)
        {
            return new Penetration(Vector3.Transform(offset / distance, box.Rotation), segment.Radius - distance, IsOnEdge(nearest, box.HalfExtents));
        }
        return SegmentInsideBox(a, b, segment.Radius, box);
    }

    // The segment's core reaches into the box: push out through the face that needs the shortest move.
    private static Penetration SegmentInsideBox(Vector3 a, Vector3 b, float radius, in WorldShape box)
    {
        var best = new Penetration(Vector3.UnitY, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = Component(box.HalfExtents, axis);
            var low = MathF.Min(Component(a, axis), Component(b, axis));
            var high = MathF.Max(Component(a, axis), Component(b, axis));
            // The whole segment must clear the face, so its far end sets the move. With half 1,
            // low -0.2, high 0.5 and radius 0.3, leaving by the positive face takes 1.5 and by the
            // negative one 1.8.
            var outPositive = half - low + radius;
            var outNegative = high + half + radius;
            var worldAxis = box.Axis(axis);
            if (outPositive < best.Depth)
            {
                best = new Penetration(worldAxis, outPositive);
            }
            if (outNegative < best.Depth)
            {
                best = new Penetration(-worldAxis, outNegative);
            }
        }
        return best;
    }

    private static Penetration BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        for (var i = 0; i < 3; i++)
        {
            axes[i] = a.Axis(i);
            axes[i + 3] = b.Axis(i);
        }
        var count = 6;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(axes[i], axes[3 + j]);
                // Nearly parallel edges give a cross product too short to normalize reliably, and
                // the face axes already cover that direction.
                if (cross.LengthSquared() > 1e-6f)
                {
                    axes[count++] = Vector3.Normalize(cross);
                }
            }
        }
        var between = a.Center - b.Center;
        var best = new Penetration(Vector3.UnitY, float.MaxValue);
        for (var i = 0; i < count; i++)
        {
            // Turning the axis to point from b to a makes it a's way out and keeps the centre
            // distance from being negative.
            var axis = Vector3.Dot(between, axes[i]) >= 0 ? axes[i] : -axes[i];
            var depth = ProjectedRadius(a, axis) + ProjectedRadius(b, axis) - Vector3.Dot(between, axis);
            // The smallest depth wins, so one axis with a gap is enough to report the boxes as
            // apart. On a tie the earlier axis stays, which favours face normals over edge pairs.
            if (depth < best.Depth)
            {
                best = new Penetration(axis, depth);
            }
        }
        return best;
    }

    private static bool IsOnEdge(Vector3 local, Vector3 half)
    {
        // Being outside along one axis means the nearest feature is a face, two an edge, three a
        // corner. With half sizes of 1, (1.2, 0.5, 0) counts 1 and (1.2, 1.1, 0) counts 2.
        var outside = (MathF.Abs(local.X) > half.X ? 1 : 0) + (MathF.Abs(local.Y) > half.Y ? 1 : 0) + (MathF.Abs(local.Z) > half.Z ? 1 : 0);
        return outside >= 2;
    }

    private static float ProjectedRadius(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.Axis(0), axis))) +
        (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.Axis(1), axis))) +
        (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.Axis(2), axis)));

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 FallbackNormal(Vector3 between) => between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : Vector3.UnitY;
}
