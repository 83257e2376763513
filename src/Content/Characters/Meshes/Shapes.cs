using System.Numerics;

namespace NineMonths.Content.Characters.Meshes;

/// <summary>Small shape functions shared by the character meshes.</summary>
public static class Shapes
{
    /// <summary>A point of the unit sphere: across runs round from the back (0) through the front (0.5), down from the top (0) to the bottom (1).</summary>
    public static Vector3 SpherePoint(float across, float down)
    {
        var angle = (across - 0.5f) * MathF.Tau;
        var polar = down * MathF.PI;
        var ring = MathF.Sin(polar);
        return new Vector3(MathF.Sin(angle) * ring, MathF.Cos(polar), MathF.Cos(angle) * ring);
    }

    /// <summary>A rounded limb profile: full width between its ends, closing smoothly over the first and last <paramref name="capShare"/> of its length.</summary>
    public static Func<float, float> Limb(float topRadius, float bottomRadius, float capShare = 0.12f) => down =>
    {
        var r = topRadius + (bottomRadius - topRadius) * down;
        if (down < capShare)
        {
            var t = down / capShare;
            return r * MathF.Sqrt(Math.Max(0, 1 - (1 - t) * (1 - t)));
        }
        if (down > 1 - capShare)
        {
            var t = (1 - down) / capShare;
            return r * MathF.Sqrt(Math.Max(0, 1 - (1 - t) * (1 - t)));
        }
        return r;
    };

    /// <summary>A smooth step from 0 to 1 between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
