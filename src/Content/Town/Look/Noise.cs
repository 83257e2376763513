namespace NineMonths.Content.Town.Look;

/// <summary>Repeatable value noise for painting textures: the same inputs always give the same picture.</summary>
internal static class Noise
{
    /// <summary>A number from 0 to 1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise from 0 to 1 that repeats every <paramref name="period"/> cells, at (u, v) in 0–1.</summary>
    public static float Smooth(float u, float v, int period, int seed)
    {
        var x = u * period;
        var y = v * period;
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (Fade(x - x0), Fade(y - y0));
        float At(int i, int j) => Hash(Wrap(i, period), Wrap(j, period), seed);
        var top = Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        var bottom = Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Two octaves of smooth noise, for grain with some larger patches.</summary>
    public static float Grain(float u, float v, int period, int seed) =>
        (Smooth(u, v, period, seed) * 0.6f) + (Smooth(u, v, period * 4, seed + 1) * 0.4f);

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Fade(float t) => t * t * (3 - (2 * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
