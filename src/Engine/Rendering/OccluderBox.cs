using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>A solid box in world space, turned about the vertical by <paramref name="YawDegrees"/>, that light and sight do not pass.</summary>
public readonly record struct OccluderBox(Vector3 Centre, Vector3 Size, float YawDegrees = 0f)
{
    /// <summary>How far inside its faces a sight line must pass to count as blocked, so a line grazing an edge or a face is not.</summary>
    public const float Inset = 0.01f;

    /// <summary>The radius of a sphere about <see cref="Centre"/> holding the box.</summary>
    public float Reach => Size.Length() * 0.5f;

    /// <summary>The eight corners in world space.</summary>
    public void Corners(Span<Vector3> corners)
    {
        var (sin, cos) = MathF.SinCos(YawDegrees * MathF.PI / 180f);
        var half = Size * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            corners[i] = Centre + new Vector3((local.X * cos) + (local.Z * sin), local.Y, (-local.X * sin) + (local.Z * cos));
        }
    }

    /// <summary>A point in the box's own frame: the box runs from -Size/2 to Size/2 along its axes.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        var (sin, cos) = MathF.SinCos(YawDegrees * MathF.PI / 180f);
        var d = point - Centre;
        return new Vector3((d.X * cos) - (d.Z * sin), d.Y, (d.X * sin) + (d.Z * cos));
    }

    /// <summary>True when the straight line from <paramref name="from"/> to <paramref name="to"/> (both in the box's frame) passes through the box's inside, more than <see cref="Inset"/> within its faces.</summary>
    public bool Blocks(Vector3 from, Vector3 to)
    {
        var half = (Size * 0.5f) - new Vector3(Inset);
        if (half.X <= 0 || half.Y <= 0 || half.Z <= 0)
        {
            return false;
        }
        var run = to - from;
        var (enter, leave) = (0f, 1f);
        return Slab(from.X, run.X, half.X, ref enter, ref leave) && Slab(from.Y, run.Y, half.Y, ref enter, ref leave)
            && Slab(from.Z, run.Z, half.Z, ref enter, ref leave) && enter < leave;
    }

    private static bool Slab(float start, float run, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(run) < 1e-9f)
        {
            return MathF.Abs(start) < half;
        }
        var a = (-half - start) / run;
        var b = (half - start) / run;
        enter = MathF.Max(enter, MathF.Min(a, b));
        leave = MathF.Min(leave, MathF.Max(a, b));
        return enter < leave;
    }
}
