using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>The six planes of a view, for leaving out what a camera cannot see.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Row vectors times the matrix make each clip coordinate a dot product with a column; -w
        // <= x gives the left plane, -w <= z the near one.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (_left, _right) = (Normalised(c4 + c1), Normalised(c4 - c1));
        (_bottom, _top) = (Normalised(c4 + c2), Normalised(c4 - c2));
        (_near, _far) = (Normalised(c4 + c3), Normalised(c4 - c3));
    }

    /// <summary>True when a sphere may be seen.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var p = new Vector4(centre, 1);
        // Conservative: a sphere just outside a corner can still pass.
        return Vector4.Dot(_left, p) >= -radius && Vector4.Dot(_right, p) >= -radius
            && Vector4.Dot(_bottom, p) >= -radius && Vector4.Dot(_top, p) >= -radius
            && Vector4.Dot(_near, p) >= -radius && Vector4.Dot(_far, p) >= -radius;
    }

    /// <summary>True when every point lies between the near and far planes, where nothing of it is clipped away.</summary>
    public bool HoldsInDepth(ReadOnlySpan<Vector3> points)
    {
        foreach (var point in points)
        {
            var p = new Vector4(point, 1);
            if (Vector4.Dot(_near, p) < 0 || Vector4.Dot(_far, p) < 0)
            {
                return false;
            }
        }
        return true;
    }

    private static Vector4 Normalised(Vector4 plane)
    {
        // Dividing by the normal's length makes each dot product a distance comparable with a
        // radius.
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : plane;
    }
}
