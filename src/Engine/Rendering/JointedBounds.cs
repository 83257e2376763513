using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>The bounds of a jointed mesh as its parts are placed now: the upright box round every part's placed box, and a ball round those.</summary>
internal readonly record struct JointedBounds(Vector3 Centre, float Radius, Vector3 Min, Vector3 Max)
{
    /// <summary>The posed bounds of <paramref name="mesh"/> with part i placed by <paramref name="placements"/>[i]; parts beyond the placements are left out.</summary>
    public static JointedBounds Of(Mesh mesh, Matrix4x4[] placements)
    {
        var count = Math.Min(mesh.PartCount, placements.Length);
        if (count == 0)
        {
            return default;
        }
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var part = 0; part < count; part++)
        {
            var (low, high) = mesh.PartBox(part);
            (low, high) = Placement.Box(low, high, placements[part]);
            (min, max) = (Vector3.Min(min, low), Vector3.Max(max, high));
        }
        var middle = (min + max) * 0.5f;
        var reach = 0f;
        for (var part = 0; part < count; part++)
        {
            var (low, high) = mesh.PartBox(part);
            var centre = Vector3.Transform((low + high) * 0.5f, placements[part]);
            reach = MathF.Max(reach, Vector3.Distance(centre, middle) + ((high - low).Length() * 0.5f * Placement.LargestScale(placements[part])));
        }
        return new JointedBounds(middle, reach, min, max);
    }

    /// <summary>The largest factor by which any part's placement scales it.</summary>
    public static float LargestScale(Matrix4x4[] placements)
    {
        var largest = 0f;
        foreach (var placement in placements)
        {
            largest = MathF.Max(largest, Placement.LargestScale(placement));
        }
        return largest;
    }
}
