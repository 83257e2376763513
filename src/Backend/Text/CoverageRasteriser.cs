using System.Numerics;

namespace NineMonths.Backend.Text;

/// <summary>
/// Fills an outline of straight edges into a grey coverage picture by signed area: each edge adds, to the cells it
/// crosses, the share of each pixel row it covers, and a running sum along each row gives how much of every pixel lies
/// inside. Edges are in pixels, y downwards; an edge running down adds and one running up takes away, so any closed
/// outline comes out the same whichever way its contours wind.
/// </summary>
internal static class CoverageRasteriser
{
    /// <summary>Coverage 0 to 255 for each of <paramref name="width"/> × <paramref name="height"/> pixels, row by row.</summary>
    public static byte[] Fill(IEnumerable<(Vector2 From, Vector2 To)> edges, int width, int height)
    {
        // Two spare cells a row take what an edge on the right border leaves past it.
        var stride = width + 2;
        var area = new float[stride * height];
        foreach (var (from, to) in edges)
        {
            AddEdge(area, stride, height, from, to);
        }
        var coverage = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            var sum = 0f;
            for (var x = 0; x < width; x++)
            {
                sum += area[(y * stride) + x];
                coverage[(y * width) + x] = (byte)Math.Round(Math.Min(1f, Math.Abs(sum)) * 255);
            }
        }
        return coverage;
    }

    private static void AddEdge(float[] area, int stride, int height, Vector2 p0, Vector2 p1)
    {
        if (Math.Abs(p0.Y - p1.Y) <= float.Epsilon)
        {
            return;
        }
        var sign = 1f;
        if (p0.Y > p1.Y)
        {
            (p0, p1) = (p1, p0);
            sign = -1f;
        }
        var dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        var x = p0.X;
        var firstRow = Math.Max(0, (int)MathF.Floor(p0.Y));
        if (p0.Y < 0)
        {
            x -= p0.Y * dxdy;
        }
        var lastRow = Math.Min(height, (int)MathF.Ceiling(p1.Y));
        for (var y = firstRow; y < lastRow; y++)
        {
            var dy = Math.Min(y + 1, p1.Y) - Math.Max(y, p0.Y);
            var next = x + (dxdy * dy);
            AddRowSpan(area, y * stride, stride, x, next, dy * sign);
            x = next;
        }
    }

    // Spreads the height d an edge covers in one row over the cells between its two ends along x.
    private static void AddRowSpan(float[] area, int row, int stride, float xa, float xb, float d)
    {
        var (x0, x1) = xa < xb ? (xa, xb) : (xb, xa);
        x0 = Math.Clamp(x0, 0, stride - 2);
        x1 = Math.Clamp(x1, 0, stride - 2);
        var x0Floor = MathF.Floor(x0);
        var x0i = (int)x0Floor;
        var x1Ceil = MathF.Ceiling(x1);
        var x1i = (int)x1Ceil;
        if (x1i <= x0i + 1)
        {
            var middle = (0.5f * (x0 + x1)) - x0Floor;
            area[row + x0i] += d - (d * middle);
            area[row + x0i + 1] += d * middle;
            return;
        }
        var s = 1 / (x1 - x0);
        var x0f = x0 - x0Floor;
        var a0 = 0.5f * s * (1 - x0f) * (1 - x0f);
        var x1f = x1 - x1Ceil + 1;
        var am = 0.5f * s * x1f * x1f;
        area[row + x0i] += d * a0;
        if (x1i == x0i + 2)
        {
            area[row + x0i + 1] += d * (1 - a0 - am);
        }
        else
        {
            var a1 = s * (1.5f - x0f);
            area[row + x0i + 1] += d * (a1 - a0);
            for (var xi = x0i + 2; xi < x1i - 1; xi++)
            {
                area[row + xi] += d * s;
            }
            var a2 = a1 + ((x1i - x0i - 3) * s);
            area[row + x1i - 1] += d * (1 - a2 - am);
        }
        area[row + x1i] += d * am;
    }
}
