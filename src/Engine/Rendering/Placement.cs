using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>What a placement matrix does to sizes and boxes.</summary>
internal static class Placement
{
    /// <summary>The largest factor by which <paramref name="m"/> stretches any axis.</summary>
    public static float LargestScale(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    /// <summary>The upright box round the box from <paramref name="min"/> to <paramref name="max"/> once placed by <paramref name="m"/>.</summary>
    public static (Vector3 Min, Vector3 Max) Box(Vector3 min, Vector3 max, Matrix4x4 m)
    {
        var centre = Vector3.Transform((min + max) * 0.5f, m);
        var half = (max - min) * 0.5f;
        var reach = new Vector3(
            (MathF.Abs(m.M11) * half.X) + (MathF.Abs(m.M21) * half.Y) + (MathF.Abs(m.M31) * half.Z),
            (MathF.Abs(m.M12) * half.X) + (MathF.Abs(m.M22) * half.Y) + (MathF.Abs(m.M32) * half.Z),
            (MathF.Abs(m.M13) * half.X) + (MathF.Abs(m.M23) * half.Y) + (MathF.Abs(m.M33) * half.Z));
        return (centre - reach, centre + reach);
    }
}
